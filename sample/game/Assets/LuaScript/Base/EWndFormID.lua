-- The numbers by which the client knows the scripts' forms.

EWndFormID = {}

-- Above the numbers of the client's own forms.
local FIRST = 100

local names = {}

function EWndFormID.Add(name)
    names[#names + 1] = name
    EWndFormID[name] = FIRST + #names
    return EWndFormID[name]
end

function EWndFormID.GetWndformName(_, id)
    return names[id - FIRST]
end

---The layers of forms, from the topmost down.
EGuiLayer = { System = 1, Teach = 2, Popup = 3, Exclusive = 4, DefaultFull = 5, Default = 6, Main = 7, Value = 8, ScreenTouch = 9 }
