---Makes a class. `SomeClass.New(...)` makes an object and hands the arguments to its `Init`, if it has one.
---The base's members are copied, since the client looks for most functions in the class's own table.
function Class(base)
    local class = {}
    for name, member in pairs(base or {}) do class[name] = member end
    class.__index = class

    function class.New(...)
        local object = setmetatable({}, class)
        if object.Init then object:Init(...) end
        return object
    end

    return class
end
