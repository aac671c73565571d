-- The messages of the login and map servers. Their bodies are described in sample/README.md.

Protocol = {
    Login = 2001,
    LoginRefused = 2002,
    HandOver = 2003,

    Enter = 3001,
    Walk = 3002,
    Say = 3003,

    EnterRefused = 4001,
    Entered = 4002,
    PlayerArrived = 4003,
    PlayerWalked = 4004,
    PlayerSaid = 4005,
    PlayerLeft = 4006,
}

function Protocol.ReadText(body)
    return body:readString(body:readStringLen())
end

function Protocol.ReadPoint(body)
    local x = body:readFloat()
    return { x = x, y = body:readFloat() }
end

function Protocol.ReadRoute(body)
    local route = {}
    for index = 1, body:readUInt16() do route[index] = Protocol.ReadPoint(body) end
    return route
end

function Protocol.WriteRoute(request, route)
    request:writeUInt16(#route)
    for _, point in ipairs(route) do
        request:writeFloat(point.x)
        request:writeFloat(point.y)
    end
end
