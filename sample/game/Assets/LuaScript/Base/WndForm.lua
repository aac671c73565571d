-- The base of every form. A form has the hooks OnOpen(arguments) and OnClose, and the functions that its template names.
-- The parts that the template's WndProperty lists are its fields; parts of one name with indexes from 1 make a list.

WndForm = Class()

---Whether the back key closes the form. If not, the key goes on to the forms below.
WndForm.closesOnBack = false

local classes = {}

---Makes the class of a form, which goes into the global of that name. Its template is Prefabs/Menus/NAME.
function WndForm.Define(name, layer)
    local class = Class(WndForm)
    class.Instance = class.New
    classes[#classes + 1] = class
    local id = EWndFormID.Add(name)

    ---Opens the form unless it is open, and answers it. It is built a few frames later.
    function class.Open(arguments)
        class.current = class.current or BaseProcLua.CreateWndFormLua(layer, id, arguments or {}, false)
        return class.current
    end

    return class
end

function WndForm.CloseAll()
    for _, class in ipairs(classes) do
        if class.current then class.current:Close() end
    end
end

-- From now on the form hears nothing, and its class may open another.
local function retire(self)
    local class = getmetatable(self)
    if class.current == self then class.current = nil end
    Events.Forget(self)
end

function WndForm:Close()
    retire(self)
    self.form:PostDestroy()
end

function WndForm:IsReady()
    return self.form.isDone
end

function WndForm:Listen(event, handler)
    Events.Listen(event, self, handler)
end

function WndForm:OnOpen() end

function WndForm:OnClose() end

-- Texts
local CANNOT_OPEN = 5

---The form will not come, as when its bundle cannot be fetched. By default the player is told so.
function WndForm:OnOpenFailed()
    WndForm_Message.Show(GameDataMgr.GetUIText(CANNOT_OPEN))
end

-- What the client calls.

function WndForm:SetWndFormC(form)
    self.form = form
end

function WndForm:InitTables() end

function WndForm:WndPropertyData(name, index, part)
    if index == 0 then
        self[name] = part
    else
        self[name] = self[name] or {}
        self[name][index] = part
    end
    return 1
end

function WndForm:GetPrefab(name)
    return "Prefabs/Menus/" .. name
end

function WndForm:V_Create(arguments)
    self.isBuilt = true
    self:OnOpen(arguments)
    return 1
end

function WndForm:V_AfterCreate() end

function WndForm:V_ProcessKeyClick()
    if not self.closesOnBack then return 0 end
    self:Close()
    return 1
end

function WndForm:V_OpenFailed(cause)
    retire(self)
    self:OnOpenFailed(cause)
end

function WndForm:V_Destroy()
    retire(self)
    if self.isBuilt then self:OnClose() end
end
