-- What is said on the map, and a field to join in.

WndForm_Chat = WndForm.Define("WndForm_Chat", EGuiLayer.Main)

local MOST_LINES = 30

-- Texts
local WELCOME, ARRIVED, LEFT, RECONNECTED, SPEECH = 203, 204, 205, 206, 207

local OWN, OTHERS, NOTICE = Color(0.95, 0.80, 0.47, 1), Color(0.96, 0.92, 0.82, 1), Color(0.44, 0.80, 0.69, 1)

function WndForm_Chat:OnOpen()
    self.lines = {}
    self.field.Submitted:Add(function() self:OnSend() end)
    self:Listen("PlayerSaid", self.OnPlayerSaid)
    self:Listen("PlayerArrived", function(_, player) self:Notice(ARRIVED, player.name) end)
    self:Listen("PlayerLeft", self.OnPlayerLeft)
    self:Listen("Reconnected", function() self:Notice(RECONNECTED) end)
    if LoginClient.server then self:Notice(WELCOME, LoginClient.server.name) end
end

function WndForm_Chat:OnSend()
    if self.field.Value:find("[^ ]") then MapClient.Say(self.field.Value) end
    self.field.Value = ""
end

function WndForm_Chat:OnPlayerSaid(player, text)
    self:AddLine(GameDataMgr.GetUIText(SPEECH, player.name) .. text, player == MapClient.me and OWN or OTHERS)
end

function WndForm_Chat:OnPlayerLeft(player)
    -- When the connection is lost, it is not the others who have left.
    if MapClient.isOnline then self:Notice(LEFT, player.name) end
end

function WndForm_Chat:Notice(...)
    self:AddLine(GameDataMgr.GetUIText(...), NOTICE)
end

-- The pattern has RichText off, so that nobody can format what others read.
function WndForm_Chat:AddLine(text, color)
    if #self.lines == MOST_LINES then table.remove(self.lines, 1):Destroy() end
    local line = self.linePattern:Copy(self.linePattern.Parent)
    line:Get(Text).Value, line:Get(Text).Color = text, color
    line.Active = true
    table.insert(self.lines, line)
end
