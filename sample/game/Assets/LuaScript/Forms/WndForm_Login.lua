-- Asks for a server and a name, and logs in as a guest.

WndForm_Login = WndForm.Define("WndForm_Login", EGuiLayer.Default)

-- Texts
local LOG_IN, LOGGING_IN, ASK_QUIT, NEEDS_NAME, NO_SERVER = 104, 105, 108, 120, 121

local STATUSES = {
    [0] = { text = 110, color = Color(0.55, 0.58, 0.68, 1) },
    [1] = { text = 111, color = Color(0.31, 0.72, 0.60, 1) },
    [2] = { text = 112, color = Color(0.94, 0.62, 0.30, 1) },
}

function WndForm_Login:OnOpen()
    self.server = AccountClientData.PreferredServer()
    for _, server in ipairs(AccountClientData.servers) do self:AddRow(server) end
    self.nameField.Value = AccountClientData.LastName()
    self.nameField.Submitted:Add(function() self:OnLogIn() end)
end

function WndForm_Login:AddRow(server)
    local row = self.rowPattern:Copy(self.rowPattern.Parent)
    local status = STATUSES[server.status] or STATUSES[1]
    row.Name = "Server" .. server.id
    row:Find("Name"):Get(Text).Value = server.name
    row:Find("Status"):Get(Text).Value = GameDataMgr.GetUIText(status.text)
    row:Find("Status"):Get(Text).Color = status.color
    row:Find("Lamp"):Get(Image).Color = status.color
    row:Find("Recommended").Active = server.isRecommended
    row:Get(CanvasGroup).Alpha = server.isOpen and 1 or 0.55
    row.Active = true

    local toggle = row:Get(Toggle)
    toggle.Interactable = server.isOpen
    toggle.IsOn = server == self.server
    toggle.ValueChanged:Add(function(isOn)
        if isOn then self.server = server end
    end)
end

function WndForm_Login:SetBusy(isBusy)
    self.isBusy = isBusy
    self.controls.Interactable = not isBusy
    self.buttonLabel.Value = GameDataMgr.GetUIText(isBusy and LOGGING_IN or LOG_IN)
end

local function complain(problem)
    WndForm_Message.Show(GameDataMgr.GetUIText(problem))
end

function WndForm_Login:OnLogIn()
    if self.isBusy then return end
    local server, name = self.server, self.nameField.Value:match("^ *(.-) *$")
    if not server then return complain(NO_SERVER) end
    if name == "" then return complain(NEEDS_NAME) end

    self:SetBusy(true)
    LoginClient.Join(server, name, function(problem)
        if not problem then return AccountClientData.Remember(server, name) end
        self:SetBusy(false)
        complain(problem)
    end)
end

function WndForm_Login:V_ProcessKeyClick()
    WndForm_Message.Show(GameDataMgr.GetUIText(ASK_QUIT), function() BaseProcLua.QuitApp() end, function() end)
    return 1
end
