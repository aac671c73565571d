-- The base of every process: a state of the game, named after a value of EProcID.
-- A process has the hooks OnEnter, OnLeave, V_Update(seconds) and V_LateUpdate. Its forms, listeners and tasks end with it.

ProcessBase = Class()

---The process that has been entered and not yet left.
ProcessBase.current = nil

function ProcessBase.Define()
    local class = Class(ProcessBase)
    class.Instance = class.New
    return class
end

---Leaves the current process for another, in the next frame.
function ProcessBase.SwitchTo(id)
    GameProcMgr.Instance:SwitchProc(id, false)
end

function ProcessBase:Listen(event, handler)
    Events.Listen(event, self, handler)
end

---Runs `body(self, ...)` as a task, which may wait.
function ProcessBase:Run(body, ...)
    table.insert(self.tasks, Task.Start(body, self, ...))
end

function ProcessBase:OnEnter() end

function ProcessBase:OnLeave() end

-- What the client calls on a process.

function ProcessBase:SetProcessC(process)
    self.process = process
end

function ProcessBase:V_Enter()
    ProcessBase.current, self.tasks = self, {}
    self:OnEnter()
    return 1
end

function ProcessBase:V_Leave()
    for _, task in ipairs(self.tasks) do Task.Stop(task) end
    Events.Forget(self)
    WndForm.CloseAll()
    self:OnLeave()
    ProcessBase.current = nil
    return 1
end

-- What the client tells this table, whichever process is current. Each becomes an event.

function ProcessBase.OnNameTagClick(id) Events.Raise("NameTagClicked", id) end

function ProcessBase.OnCalculateRouteBack(_, route) Events.Raise("RouteFound", route) end

function ProcessBase.SetConnectCheckState(_, state) Events.Raise("ServerChecked", state) end

function ProcessBase.doMsgProcessSuccess() Events.Raise("SignInEnded", true) end

function ProcessBase.doMsgProcessError() Events.Raise("SignInEnded", false) end

function ProcessBase.doMsgProcessNetError() Events.Raise("SignInEnded", false) end

-- What the client asks as forms come and go. This game's forms are small, and none hides the map.

function ProcessBase.CheckHideMainUI() end

function ProcessBase.NeedUnloadUnusedAssetsAfterCreateWndFrom() return false end

function ProcessBase.NeedUnloadUnusedAssetsAfterDestroyWndFrom() return false end
