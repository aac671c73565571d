-- Who is on the map, as its server tells it. A player is { id, name, position }, and a point is anything with x and y.
-- Events: PlayerArrived(player), PlayerWalked(player, route), PlayerSaid(player, text), PlayerLeft(player).

MapClient = {
    ---The player at this client.
    me = { id = 0, name = "" },

    ---The other players by id. Some may have arrived before the map was loaded.
    others = {},
}

---Tells the others of a walk that starts at the route's first point. A route of one point says "I stand here".
---The others see the player from the first route on.
function MapClient.SendRoute(route)
    MapClient.me.position = { x = route[#route].x, y = route[#route].y }
    if not MapClient.isOnline then return end
    local request = NetRequestPackerBase(Protocol.Walk)
    Protocol.WriteRoute(request, route)
    request:SendPackData()
end

---The line comes back as PlayerSaid, like everyone's.
function MapClient.Say(text)
    if not MapClient.isOnline then return end
    local request = NetRequestPackerBase(Protocol.Say)
    request:writeStringSerial(text)
    request:SendPackData()
end

local function remove(player)
    MapClient.others[player.id] = nil
    Events.Raise("PlayerLeft", player)
end

NetReceiver.Handle("Entered", function(body)
    local me = MapClient.me
    me.id = body:readUInt32()
    me.name = Protocol.ReadText(body)
    MapClient.isOnline = true

    -- After a reconnect, the server has forgotten where the player stands.
    if me.position then MapClient.SendRoute({ me.position }) end
    Events.Raise("Entered")
end)

NetReceiver.Handle("PlayerArrived", function(body)
    local player = { id = body:readUInt32() }
    player.name = Protocol.ReadText(body)
    player.position = Protocol.ReadPoint(body)
    MapClient.others[player.id] = player
    Events.Raise("PlayerArrived", player)
end)

NetReceiver.Handle("PlayerWalked", function(body)
    local player = MapClient.others[body:readUInt32()]
    local route = Protocol.ReadRoute(body)
    if not player then return end
    player.position = route[#route]
    Events.Raise("PlayerWalked", player, route)
end)

NetReceiver.Handle("PlayerSaid", function(body)
    local id = body:readUInt32()
    local player = id == MapClient.me.id and MapClient.me or MapClient.others[id]
    if player then Events.Raise("PlayerSaid", player, Protocol.ReadText(body)) end
end)

NetReceiver.Handle("PlayerLeft", function(body)
    local player = MapClient.others[body:readUInt32()]
    if player then remove(player) end
end)

Events.Listen("Disconnected", MapClient, function()
    if not MapClient.isOnline then return end
    MapClient.isOnline = false
    for _, player in pairs(MapClient.others) do remove(player) end
    Events.Raise("ConnectionLost")
end)
