-- The developer tools write scripts into this folder: the data converter a table for each export, the map editor a stage file for
-- each level and their index. The launch waits until every script of the bundle has been read, so the game reads each such file
-- that is there, even one it has no use for yet.

---The module's value, or nothing when the tools have not written it. A written file that fails to load is an error.
function RequireWritten(module)
    local loaded, result = pcall(require, module)
    if loaded then return result end
    if not tostring(result):find("module '" .. module .. "' not found", 1, true) then error(result, 2) end
end
