-- The servers on offer, and the player's last choices, which outlast the run.

AccountClientData = { servers = {} }

-- A server's status is this, 1 for quiet or 2 for busy.
local CLOSED = 0

---The launch calls this for each server of its list.
function AccountClientData.AddServerList(id, _, name, ip, port, status, recommend)
    local server = { id = id, name = name, ip = ip, port = port, status = status, isOpen = status ~= CLOSED, isRecommended = recommend ~= 0 }
    table.insert(AccountClientData.servers, server)
end

---Of the open servers: that of the last visit, or else a recommended one, or else the first.
function AccountClientData.PreferredServer()
    local last, best = Preferences.GetInt("LastServer", -1), nil
    for _, server in ipairs(AccountClientData.servers) do
        if server.isOpen then
            if server.id == last then return server end
            if not best or server.isRecommended and not best.isRecommended then best = server end
        end
    end
    return best
end

function AccountClientData.LastName()
    return Preferences.GetString("LastName")
end

function AccountClientData.Remember(server, name)
    Preferences.SetInt("LastServer", server.id)
    Preferences.SetString("LastName", name)
    Preferences.Save()
end
