-- What stays on the screen on the map: the player's name, the small map, the joystick, the skill and the buttons.

WndForm_Hud = WndForm.Define("WndForm_Hud", EGuiLayer.Main)

-- Seconds before the skill can be cast again.
local COOLDOWN = 6

-- The map's size in its units, which the small map's picture covers.
local MAP_WIDTH, MAP_HEIGHT = 2560, 1536

local SKILL_ICON, SKILL_ICONS = "1", 2

-- Texts
local PLACE = 300

local DOT_COLORS = {
    me = Color(0.96, 0.83, 0.45, 1),
    placed = Color(0.44, 0.80, 0.69, 1),
    other = Color(0.96, 0.92, 0.82, 1),
}

function WndForm_Hud:OnOpen()
    self.playerName.Value = MapClient.me.name
    self.placeName.Value = GameDataMgr.GetUIText(PLACE)
    self.mapPicture.Sprite = SMapTextureMgr.Instance:GetSMapSprite(MapInfoMgr.Instance().name)
    self.skillIcon.Sprite = IconTextureMgr.Instance:GetIconSprite(SKILL_ICON, SKILL_ICONS)
    self.skillCount.Value = ""
    self.dots = {}
    self.stick:Get(EventTrigger):Add(TriggerEvent.Press, function() self.stickHandle.Active = true end)
    self.tick = function() self:OnFrame() end
    UpdateBeat:Add(self.tick)
end

function WndForm_Hud:OnClose()
    UpdateBeat:Remove(self.tick)
end

function WndForm_Hud:OnFrame()
    self.stickRest.Active = not self.stickHandle.Active
    self:ShowCooldown()
    self:PlaceDots()
end

function WndForm_Hud:ShowCooldown()
    local left = (self.readyAt or 0) - Clock.Time
    self.skillShade.FillAmount = math.max(0, left / COOLDOWN)
    self.skillCount.Value = left > 0 and tostring(math.ceil(left)) or ""
end

-- One dot for each on the map, the player's drawn last so that it is on top.
function WndForm_Hud:PlaceDots()
    local seen = {}
    for _, entity in ipairs(MapInfoMgr.Everyone()) do
        local dot = self.dots[entity] or self:AddDot(entity)
        dot.Rectangle.AnchoredPosition = Vector2(entity.position.x / MAP_WIDTH * 240, -entity.position.y / MAP_HEIGHT * 144)
        seen[entity] = true
    end
    for entity, dot in pairs(self.dots) do
        if not seen[entity] then
            dot:Destroy()
            self.dots[entity] = nil
        end
    end
end

function WndForm_Hud:AddDot(entity)
    local dot = self.dotPattern:Copy(self.dotPattern.Parent)
    dot:Get(Image).Color = DOT_COLORS[entity.isMine and "me" or entity.isPlaced and "placed" or "other"]
    if entity.isMine then dot.Rectangle.SizeDelta = Vector2(18, 18) end
    dot.Active = true
    self.dots[entity] = dot
    return dot
end

function WndForm_Hud:OnSkill()
    if Clock.Time < (self.readyAt or 0) then return end
    local player = MapInfoMgr.getPlayerEntity(MapInfoMgr.Instance())
    if not player then return end
    self.readyAt = Clock.Time + COOLDOWN
    Spell.Cast(player)
end

-- The bag and the settings are forms of their own.

function WndForm_Hud:OnBag()
    WndForm_Bag.Open()
end

function WndForm_Hud:OnSettings()
    WndForm_Settings.Open()
end
