-- Tells the player that the server has gone, and brings them back to where they stand.
-- The server may have gone to be updated, so the application's version and the bundles are checked first.

Reconnect = {}

-- What the client's two checks report.
local APP_TOO_OLD, APP_ACCEPTED, BUNDLES_CHANGED, MAY_RECONNECT = 1, 2, 3, 4

-- Texts
local UNREACHABLE, LOST, TRY_AGAIN, LEAVE, WAITING, UPDATE_APP, RESTART = 123, 210, 211, 212, 213, 214, 215

local leave = { label = LEAVE, action = function() BaseProcLua.QuitApp() end }

local function begin()
    WndForm_Message.Present({ text = GameDataMgr.GetUIText(WAITING) })
    BaseProcLua.CheckAPPVersion_Timming()
end

local function offer(reason)
    WndForm_Message.Present({ text = GameDataMgr.GetUIText(reason), confirm = { label = TRY_AGAIN, action = begin }, cancel = leave })
end

local function onJoined(problem)
    if problem then return offer(problem) end
    WndForm_Message.Dismiss()
    Events.Raise("Reconnected")
end

local function onChecked(_, state)
    if state == APP_ACCEPTED then
        BaseProcLua.CheckMainBundleHash_Timming()
    elseif state == MAY_RECONNECT then
        LoginClient.Join(LoginClient.server, MapClient.me.name, onJoined)
    elseif state == APP_TOO_OLD or state == BUNDLES_CHANGED then
        WndForm_Message.Present({ text = GameDataMgr.GetUIText(state == APP_TOO_OLD and UPDATE_APP or RESTART), confirm = leave })
    else
        offer(UNREACHABLE)
    end
end

---For as long as the process lasts.
function Reconnect.Watch(process)
    process:Listen("ConnectionLost", function() offer(LOST) end)
    process:Listen("ServerChecked", onChecked)
    if LoginClient.server and not MapClient.isOnline then offer(LOST) end
end
