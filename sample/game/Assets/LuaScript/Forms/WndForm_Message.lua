-- The dialog: a text with up to two buttons, over everything else. A new message takes the place of the one that is showing.

WndForm_Message = WndForm.Define("WndForm_Message", EGuiLayer.Popup)

-- Texts
local OK, CANCEL = 1, 2

---Shows { text, confirm, cancel, back }. A button is { label = textId, action = function }, and `back` is the one that the back key presses.
function WndForm_Message.Present(message)
    local form = WndForm_Message.Open()
    form.message = message
    if form.isBuilt then form:Fill() end
end

---Shows a text with an OK button, and with a cancel button if there is a function for that.
function WndForm_Message.Show(text, onConfirm, onCancel)
    local confirm = { label = OK, action = onConfirm }
    local cancel = onCancel and { label = CANCEL, action = onCancel }
    WndForm_Message.Present({ text = text, confirm = confirm, cancel = cancel, back = cancel or confirm })
end

-- The dialog that tells of a form that failed cannot tell of itself.
function WndForm_Message:OnOpenFailed() end

function WndForm_Message.Dismiss()
    if WndForm_Message.current then WndForm_Message.current:Close() end
end

local function fillButton(label, button)
    label.SceneObject.Parent.Active = button ~= nil
    if button then label.Value = GameDataMgr.GetUIText(button.label) end
end

function WndForm_Message:Fill()
    self.text.Value = self.message.text
    fillButton(self.confirmLabel, self.message.confirm)
    fillButton(self.cancelLabel, self.message.cancel)
end

function WndForm_Message:OnOpen()
    self:Fill()
end

-- The dialog stays if the button's action has put another message into it.
function WndForm_Message:Answer(button)
    local message = self.message
    if button.action then button.action() end
    if self.message == message then self:Close() end
end

function WndForm_Message:OnConfirm() self:Answer(self.message.confirm) end

function WndForm_Message:OnCancel() self:Answer(self.message.cancel) end

function WndForm_Message:V_ProcessKeyClick()
    if self.message.back then self:Answer(self.message.back) end
    return 1
end
