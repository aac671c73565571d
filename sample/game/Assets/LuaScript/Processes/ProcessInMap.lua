-- On the map: the loading screen, then the level with everyone on it, the HUD, the name tags and the chat.

ProcessInMap = ProcessBase.Define()

-- Texts
local LOADING_MAP = 301

function ProcessInMap:OnEnter()
    self:Run(self.Load)
end

function ProcessInMap:Load()
    WndForm_LoadingScreen.showLoading = true
    WndForm_LoadingScreen.fProgress = 0
    WndForm_LoadingScreen.SetBarText(GameDataMgr.GetUIText(LOADING_MAP), "")
    MapInfoMgr.Load(function(share) WndForm_LoadingScreen.fProgress = share end)

    for _, player in pairs(MapClient.others) do MapInfoMgr.Arrive(player) end
    self:Listen("PlayerArrived", function(_, player) MapInfoMgr.Arrive(player) end)
    self:Listen("PlayerLeft", function(_, player) MapInfoMgr.Leave(player) end)
    self:Listen("PlayerWalked", function(_, player, route)
        MapInfoMgr.Arrive(player)
        local entity = MapInfoMgr.EntityOf(player)
        if entity then entity:Walk(route) end
    end)
    self:Listen("NameTagClicked", function(_, id) self:Talk(id) end)
    Reconnect.Watch(self)

    local forms = { WndForm_NameTags.Open(), WndForm_Hud.Open(), WndForm_Chat.Open() }
    Task.WaitUntil(function()
        for _, form in ipairs(forms) do
            if not form:IsReady() then return false end
        end
        return true
    end)
    WndForm_LoadingScreen.showLoading = false
    self.isPlaying = true
end

function ProcessInMap:Talk(id)
    for _, placed in ipairs(MapInfoMgr.Instance().placed) do
        if placed.id == id and placed.talks then return WndForm_Talk.Present(placed) end
    end
end

function ProcessInMap:V_Update(seconds)
    if not self.isPlaying then return end
    MapInfoMgr.Update(seconds)
    self:WalkWhereClicked()
end

-- A press on the ground, not on a form, sends the player there.
function ProcessInMap:WalkWhereClicked()
    if not Input.WentDown(MouseButton.Left) then return end
    local pointer = Input.PointerPosition
    if BaseProcLua.PointIsOverUI(pointer) then return end
    local point = MapInfoMgr.GroundAt(pointer)
    if point and MapInfoMgr.GoTo(point) then Events.Raise("GroundClicked", point) end
end

function ProcessInMap:OnLeave()
    MapInfoMgr.Unload()
end
