-- The names over the heads of those on the map, and what they say, kept over their heads every frame.

WndForm_NameTags = WndForm.Define("WndForm_NameTags", EGuiLayer.Value)

-- Seconds for which a line stays over the speaker's head.
local SPEECH_SECONDS = 5

local NAME_COLORS = {
    me = Color(0.96, 0.83, 0.45, 1),
    placed = Color(0.62, 0.94, 0.83, 1),
    other = Color(0.96, 0.92, 0.82, 1),
}

function WndForm_NameTags:OnOpen()
    self.tags, self.bubbles = {}, {}
    self:Listen("PlayerSaid", self.OnPlayerSaid)
    self.tick = function() self:OnFrame() end
    LateUpdateBeat:Add(self.tick)
end

function WndForm_NameTags:OnClose()
    LateUpdateBeat:Remove(self.tick)
end

function WndForm_NameTags:AddTag(entity)
    local tag = self.tagPattern:Copy(self.tagPattern.Parent)
    tag.Name = "Tag" .. tostring(entity.id)
    tag:Find("Name"):Get(Text).Value = entity.name
    tag:Find("Name"):Get(Text).Color = NAME_COLORS[entity.isMine and "me" or entity.isPlaced and "placed" or "other"]
    if entity.talks then
        local mark = tag:Find("Mark")
        mark.Active = true
        tag:Get(Image).BlocksPointer = true
        Util.Event_NameTagClickListener(tag, entity.id)
        Util.Event_NameTagClickListener(mark, entity.id)
    end
    tag.Active = true
    self.tags[entity] = tag
    return tag
end

function WndForm_NameTags:OnPlayerSaid(player, text)
    local entity = MapInfoMgr.EntityOf(player)
    if not entity then return end
    local bubble = self.bubbles[entity] or { object = self.bubblePattern:Copy(self.bubblePattern.Parent) }
    bubble.object:Find("Text"):Get(Text).Value = text
    bubble.object.Active = true
    bubble.until_ = Clock.Time + SPEECH_SECONDS
    self.bubbles[entity] = bubble
end

-- Where a point of the scene is in the tags' area, or nothing when it is behind the camera.
function WndForm_NameTags:LocalOf(point)
    local screen = Camera.Main:WorldToScreen(point)
    if screen.z <= 0 then return nil end
    local _, at = self.area.Rectangle:TryScreenToLocal(Vector2(screen.x, screen.y))
    return at
end

-- A line is read whole: its bubble keeps off the sides of the screen, even when its speaker is at the edge.
function WndForm_NameTags:WithinSides(x, object)
    local room = (self.area.Rectangle.Rect.width - object.Rectangle.Rect.width) / 2
    return math.max(-room, math.min(room, x))
end

function WndForm_NameTags:OnFrame()
    local seen = {}
    for _, entity in ipairs(MapInfoMgr.Everyone()) do
        seen[entity] = true
        local tag = self.tags[entity] or self:AddTag(entity)
        local at = self:LocalOf(entity:Head())
        tag.Active = at ~= nil
        if at then tag.Rectangle.AnchoredPosition = at end

        local bubble = self.bubbles[entity]
        if bubble and at and Clock.Time < bubble.until_ then
            bubble.object.Rectangle.AnchoredPosition = Vector2(self:WithinSides(at.x, bubble.object), at.y + (entity.talks and 64 or 24))
        elseif bubble then
            bubble.object.Active = false
        end
    end
    for entity, tag in pairs(self.tags) do
        if not seen[entity] then
            tag:Destroy()
            self.tags[entity] = nil
            if self.bubbles[entity] then self.bubbles[entity].object:Destroy() end
            self.bubbles[entity] = nil
        end
    end
end
