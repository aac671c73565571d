-- The servers on offer, and the player's last choices, which outlast the run.

AccountClientData = { servers = {} }

---The launch calls this for each server of its list.
function AccountClientData.AddServerList(id, _, name, ip, port, status, recommend)
    table.insert(AccountClientData.servers, { id = id, name = name, ip = ip, port = port, status = status, isRecommended = recommend ~= 0 })
end

---The server of the last visit, or else a recommended one, or else the first.
function AccountClientData.PreferredServer()
    local last, recommended = Preferences.GetInt("LastServer", -1), nil
    for _, server in ipairs(AccountClientData.servers) do
        if server.id == last then return server end
        recommended = recommended or server.isRecommended and server
    end
    return recommended or AccountClientData.servers[1]
end

function AccountClientData.LastName()
    return Preferences.GetString("LastName")
end

function AccountClientData.Remember(server, name)
    Preferences.SetInt("LastServer", server.id)
    Preferences.SetString("LastName", name)
    Preferences.Save()
end
