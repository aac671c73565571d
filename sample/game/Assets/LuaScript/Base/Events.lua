-- Tells whoever is interested that something has happened. Forms and processes use their own `Listen`, which ends with them.

Events = {}

-- A list is replaced and never changed, so that listeners may come and go while it is being told.
local listeners = {}

---Calls `handler(owner, ...)` whenever the event is raised.
function Events.Listen(event, owner, handler)
    local list = { unpack(listeners[event] or {}) }
    list[#list + 1] = { owner = owner, handler = assert(handler, "there is no such handler") }
    listeners[event] = list
end

---Ends all that the owner listens to.
function Events.Forget(owner)
    for event, list in pairs(listeners) do
        local kept = {}
        for _, listener in ipairs(list) do
            if listener.owner == owner then listener.handler = nil else kept[#kept + 1] = listener end
        end
        listeners[event] = kept
    end
end

function Events.Raise(event, ...)
    for _, listener in ipairs(listeners[event] or {}) do
        if listener.handler then listener.handler(listener.owner, ...) end
    end
end
