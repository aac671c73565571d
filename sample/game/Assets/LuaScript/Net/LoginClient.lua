-- The way onto the map: a guest login from the account SDK, whose ticket the login server redeems for one of the map server's.
-- A ticket admits once, so each attempt logs in anew.

LoginClient = {
    ---The server of the last attempt that succeeded.
    server = nil,
}

local LOGIN, MAP = 0, 1

-- In seconds of true time, which is what the servers go by.
local PATIENCE = 30

-- Texts
local SIGN_IN_FAILED, UNREACHABLE, NOT_ADMITTED, BAD_NAME = 122, 123, 124, 125
local REFUSALS = { NOT_ADMITTED, BAD_NAME }

local attempt

local function finish(problem)
    local ended = attempt
    attempt = nil
    Task.Stop(ended.deadline)
    if problem then BaseProcLua.ForceCloseConnect() else LoginClient.server = ended.server end
    ended.onEnd(problem)
end

-- The greeting goes out once the connection stands.
local function connect(connection, host, port, greeting)
    attempt.connection, attempt.greeting = connection, greeting
    if not BaseProcLua.ConnectToServer(connection, host, port) then finish(UNREACHABLE) end
end

---Calls `onEnd()` once the player is on the map, or `onEnd(textId)` with what went wrong.
function LoginClient.Join(server, name, onEnd)
    assert(not attempt, "a login is already under way")
    attempt = { server = server, name = name, onEnd = onEnd }
    attempt.deadline = Task.Start(function()
        local due = os.time() + PATIENCE
        Task.WaitUntil(function() return os.time() > due end)
        finish(UNREACHABLE)
    end)
    TarnFunction.LoginByOneClick()
end

-- An answer may come after its attempt has been given up.
local function duringAttempt(handler)
    return function(...)
        if attempt then handler(...) end
    end
end

Events.Listen("SignInEnded", LoginClient, duringAttempt(function(_, succeeded)
    if not succeeded then return finish(SIGN_IN_FAILED) end
    local login = NetRequestPackerBase(Protocol.Login)
    login:writeStringSerial(TarnFunction.GetPlayerId())
    login:writeStringSerial(TarnFunction.GetLoginSession())
    login:writeUInt32(attempt.server.id)
    login:writeStringSerial(attempt.name)
    connect(LOGIN, attempt.server.ip, attempt.server.port, login)
end))

Events.Listen("Connected", LoginClient, duringAttempt(function() attempt.greeting:SendPackData() end))

NetReceiver.Handle("HandOver", duringAttempt(function(body)
    local host = Protocol.ReadText(body)
    local port = body:readUInt16()
    local enter = NetRequestPackerBase(Protocol.Enter)
    enter:writeStringSerial(Protocol.ReadText(body))
    connect(MAP, host, port, enter)
end))

Events.Listen("Entered", LoginClient, duringAttempt(function() finish() end))

NetReceiver.Handle("LoginRefused", duringAttempt(function(body) finish(REFUSALS[body:readUInt16()] or NOT_ADMITTED) end))

NetReceiver.Handle("EnterRefused", duringAttempt(function() finish(NOT_ADMITTED) end))

-- The hand-over itself closes the login connection, which is no fault.
Events.Listen("Disconnected", LoginClient, duringAttempt(function(_, connection)
    if connection == attempt.connection then finish(UNREACHABLE) end
end))
