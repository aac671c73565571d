-- The design tables that the client itself reads: the map editor lists and draws a level's objects from obsDesignData, and the bodies
-- of its people from playersDesignData. Each answers GetDataForCSharp in the shape that the data converter writes:
-- { rows by id, ids, largest id, count }.

---Makes the global `name` a design table of these rows, each with its `id`. Its `rows` are the rows by id.
function DesignTable(name, rows)
    local byId, ids, largest = {}, {}, 0
    for _, row in ipairs(rows) do
        assert(type(row.id) == "number" and not byId[row.id], name .. ": a row without an id of its own")
        byId[row.id], ids[#ids + 1], largest = row, row.id, math.max(largest, row.id)
    end
    local data = { byId, ids, largest, #ids }
    local designTable = { rows = byId }
    function designTable.GetDataForCSharp() return data end
    _G[name] = designTable
    return designTable
end
