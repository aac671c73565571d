-- The table that the client hands all network events to.

NetReceiver = {}

local handled = {}

---Has `handler(body)` called for each message of that name in Protocol. The body can be read only during the call.
function NetReceiver.Handle(name, handler)
    handled[name] = assert(Protocol[name], "Net/Protocol.lua has no such message")
    NetReceiver["On" .. name] = function(_, body) handler(body) end
end

---Once every handler is known.
function NetReceiver.Start()
    NetReceiverLua.SetCbNetReceiverLua("NetReceiver", NetReceiver)
end

function NetReceiver.OnInit()
    for name, id in pairs(handled) do NetReceiverLua.SetNetCallbackFuncLua(id, "On" .. name) end
end

function NetReceiver.OnServerConnected()
    Events.Raise("Connected")
end

function NetReceiver:OnServerDisconnect(connection, reason)
    Events.Raise("Disconnected", connection, reason)
end
