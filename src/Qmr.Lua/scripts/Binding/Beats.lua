-- The events that the host raises:
--   UpdateBeat (frameTime, unscaledFrameTime)   each frame
--   LateUpdateBeat ()                           after each frame
--   FixedUpdateBeat (step)                      at each fixed step

---@class Beat
local Beat = {}
Beat.__index = Beat

-- The list is replaced, never changed, so a listener may add and remove listeners while the beat is raised.

---Calls `listener(owner, ...)` at each beat from the next one on, or `listener(...)` without an owner.
function Beat:Add(listener, owner)
    if type(listener) ~= "function" then error("a beat's listener must be a function, got " .. type(listener), 2) end
    local entries = {}
    for i, entry in ipairs(self.entries) do entries[i] = entry end
    entries[#entries + 1] = { listener = listener, owner = owner }
    self.entries = entries
end

---Takes back an Add with the same arguments, at once.
function Beat:Remove(listener, owner)
    local entries = {}
    for _, entry in ipairs(self.entries) do
        if entry.listener == listener and rawequal(entry.owner, owner) then
            entry.isRemoved = true
        else
            entries[#entries + 1] = entry
        end
    end
    self.entries = entries
end

function Beat:Raise(...)
    for _, entry in ipairs(self.entries) do
        if not entry.isRemoved then
            if entry.owner == nil then entry.listener(...) else entry.listener(entry.owner, ...) end
        end
    end
end

UpdateBeat = setmetatable({ entries = {} }, Beat)
LateUpdateBeat = setmetatable({ entries = {} }, Beat)
FixedUpdateBeat = setmetatable({ entries = {} }, Beat)
