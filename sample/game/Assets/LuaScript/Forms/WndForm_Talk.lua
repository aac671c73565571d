-- What someone on the map says, from the designers' table of talks, one line at a time.

WndForm_Talk = WndForm.Define("WndForm_Talk", EGuiLayer.Default)

WndForm_Talk.closesOnBack = true

-- Texts
local MORE, FAREWELL = 310, 311

---Starts a talk with someone on the map, or starts it again.
function WndForm_Talk.Present(speaker)
    local form = WndForm_Talk.Open()
    form.speakerEntity, form.index = speaker, 1
    if form.isBuilt then form:Fill() end
end

function WndForm_Talk:OnOpen()
    self:Fill()
end

function WndForm_Talk:Fill()
    local ids = GameDataMgr.GetTalkIds()
    self.speaker.Value = self.speakerEntity.name
    self.line.Value = GameDataMgr.GetTalk(ids[self.index])
    self.nextLabel.Value = GameDataMgr.GetUIText(self.index < #ids and MORE or FAREWELL)
end

function WndForm_Talk:OnNext()
    if self.index >= #GameDataMgr.GetTalkIds() then return self:Close() end
    self.index = self.index + 1
    self:Fill()
end
