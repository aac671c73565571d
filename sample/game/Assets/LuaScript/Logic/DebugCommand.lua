-- Commands for developers. In a development build F1 opens the debug console and F2 the GM tool box.
-- In the console, "clua1 speed 2" runs a command with one argument and "slua speed" explains it.

DebugCommand = {}

local commands = {}

local function define(name, comment, run)
    commands[name] = { comment = comment, run = run }
end

define("gm", "開啟 GM 指令工具箱", function()
    GMCommandHelper.Init()
    for name, command in pairs(commands) do GMCommandHelper.GetGMCommands(name, command.comment) end
    GMCommandHelper.InitDone()
end)

define("where", "顯示自己的座標", function()
    local position = MapClient.me.position
    print(position and string.format("%d, %d", position.x, position.y) or "不在地圖上")
end)

define("say", "say 文字：對地圖上的玩家說話", function(...)
    MapClient.Say(table.concat({ ... }, " "))
end)

define("speed", "speed 倍數：改變時間的快慢", function(scale)
    Clock.TimeScale = tonumber(scale) or 1
end)

local function find(name)
    return commands[name] or print("沒有這個指令：" .. name)
end

function DebugCommand.Show(name)
    local command = find(name)
    if command then print(name .. "　" .. command.comment) end
end

function DebugCommand.Call(name, arguments)
    local command = find(name)
    if command then command.run(unpack(arguments and arguments:ToTable() or {})) end
end

local function watchKeys()
    if Input.WentDown(Key.F1) then
        BaseProcLua.MountDebugConsole(true)
        DebugConsole.IsVisible = not BaseProcLua.IsDebugConsoleVisible()
    elseif Input.WentDown(Key.F2) then
        DebugCommand.Call("gm")
    end
end

if Application.IsDevelopmentBuild and HasEntryObject then UpdateBeat:Add(watchKeys) end
