-- The whole game: the login process opens one form, and the loading screen gives way to it.

local HELLO = 100
local DEFAULT_LAYER = 6

EWndFormID = {}
function EWndFormID.GetWndformName(_, id) return id == HELLO and "WndForm_Hello" or nil end

ProcessBase = {}
function ProcessBase.SetProcessC(object, process) object.process = process end
function ProcessBase.CheckHideMainUI() end

WndForm = {}
function WndForm.SetWndFormC(object, form) object.form = form end
function WndForm.InitTables() end
function WndForm.WndPropertyData(object, name, _, value) object[name] = value return 1 end

GameDataMgr = {}
function GameDataMgr.GetUIText(id) return "#" .. id end

AccountClientData = {}
function AccountClientData.AddServerList() end

WndForm_Hello = {}
function WndForm_Hello.Instance() return {} end
function WndForm_Hello.GetPrefab(_, name) return "Prefabs/Menus/" .. name end
function WndForm_Hello.V_Create()
    WndForm_LoadingScreen.showLoading = false
    return 1
end

ProcessLoginGame = {}
function ProcessLoginGame.Instance() return {} end
function ProcessLoginGame.V_Enter()
    BaseProcLua.CreateWndFormLua(DEFAULT_LAYER, HELLO, {}, false)
    return 1
end
function ProcessLoginGame.V_Leave() return 1 end
