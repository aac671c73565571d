-- From the end of the launch until the map server has let the player in.

ProcessLoginGame = ProcessBase.Define()

function ProcessLoginGame:OnEnter()
    self:Listen("Entered", function() ProcessBase.SwitchTo(EProcID.ProcessInMap) end)
    self:Run(self.ShowForm)
end

function ProcessLoginGame:ShowForm()
    local login = WndForm_Login.Open()
    Task.WaitUntil(function() return login:IsReady() end)
    WndForm_LoadingScreen.showLoading = false
end
