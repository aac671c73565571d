-- The Lua half of the binding layer. It runs first in every state and returns the routines that the host calls.
local host, finalize = ...

local error, getmetatable, ipairs, pairs, rawequal, rawget, rawset, setmetatable, tostring, type =
    error, getmetatable, ipairs, pairs, rawequal, rawget, rawset, setmetatable, tostring, type
local find, gmatch, match, concat, sort = string.find, string.gmatch, string.match, table.concat, table.sort
local globals, loaded, traceback, loadAny, loadAnyFile = _G, package.loaded, debug.traceback, load, loadfile

local routines = {
    failed = {},
    objects = setmetatable({}, { __mode = "v" }),
    tostring = tostring,
    collectgarbage = collectgarbage,
}

-- Errors ---------------------------------------------------------------------------------------------------------------

local failed = routines.failed

local function hasTraceback(message)
    return find(message, "\nstack traceback:", 1, true)
end

function routines.traceback(problem)
    local message = tostring(problem)
    return hasTraceback(message) and message or traceback(message, 2)
end

-- Blames the nearest line of a game's script. An error that is only passing through the host has its place already.
local getinfo = debug.getinfo
local ownSource = getinfo(1, "S").source
local function raise(message)
    local level = 2
    while (getinfo(level, "S") or failed).source == ownSource do level = level + 1 end
    error(message, hasTraceback(message) and 0 or level)
end

-- The place in a game's script that the host's present work was asked for from: "Forms/Bag.lua:12", or "" when no script asked.
function routines.where()
    local level = 1
    repeat
        local info = getinfo(level, "Sl")
        if info and info.source ~= ownSource and info.what ~= "C" and info.currentline > 0 then
            return info.short_src .. ":" .. info.currentline
        end
        level = level + 1
    until not info
    return ""
end

local function check(first, ...)
    if rawequal(first, failed) then raise(...) end
    return first, ...
end

-- A host function cannot raise an error, so it returns `failed` and a message. Nor may the stack overflow beneath it: the unused
-- locals cost nothing, but make Lua check on entry that there is room for whatever the host pushes.
local function wrap(call, results)
    if results == 0 or results == 1 then
        return function(...)
            if false then local _,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_ end
            local result, message = call(...)
            if message then raise(message) end
            if results == 1 then return result end
        end
    end
    return function(...)
        if false then local _,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_,_ end
        return check(call(...))
    end
end
routines.wrap = wrap

-- Host types -----------------------------------------------------------------------------------------------------------

local member, describe = wrap(host.member), wrap(host.tostring, 1)

-- Three tables, filled as names are first used: methods and constants, getters, setters.
local function membersOf(class, isStatic)
    local values, getters, setters, asked = {}, {}, {}, {}
    local function bind(name)
        if type(name) ~= "string" or asked[name] then return end
        values[name], getters[name], setters[name] = member(class, name, isStatic)
        -- A map's keys come this way too, and there is no end to them.
        asked[name] = values[name] or getters[name] or setters[name] or not values.ContainsKey
    end
    return values, getters, setters, bind
end

-- A script may add its own fields to a class table.
function routines.newClass(className)
    local class = {}
    local values, getters, setters, bind = membersOf(class, true)
    return setmetatable(class, {
        __index = function(_, name)
            bind(name)
            local get, value = getters[name], values[name]
            if get then return get() end
            if type(value) == "function" then rawset(class, name, value) end
            return value
        end,
        __newindex = function(_, name, value)
            bind(name)
            if setters[name] then
                setters[name](value)
            elseif getters[name] or (values[name] ~= nil and type(values[name]) ~= "function") then
                raise(className .. "." .. name .. " is read-only")
            else
                rawset(class, name, value)
            end
        end,
        __call = function(_, ...)
            bind("()")
            return (values["()"] or raise(className .. " has no constructor for scripts"))(...)
        end,
        __tostring = function() return className end,
    })
end

local function addStructure(metatable, className, values, getters, bind)
    function metatable.__index(self, name)
        bind(name)
        local get = getters[name]
        if get then return get(self) end
        return values[name]
    end

    function metatable.__eq(left, right)
        for name, component in pairs(left) do
            if right[name] ~= component then return false end
        end
        return true
    end

    function metatable.__tostring(self)
        local parts = {}
        for name, component in pairs(self) do parts[#parts + 1] = name .. " = " .. tostring(component) end
        sort(parts)
        return className .. "(" .. concat(parts, ", ") .. ")"
    end
end

local function addObject(metatable, className, values, getters, setters, bind)
    bind("[]")
    bind("ContainsKey")
    bind("IndexOf")

    local function missing(name)
        raise(className .. " has no member '" .. tostring(name) .. "'")
    end

    local function readUnbound(self, name)
        bind(name)
        if values[name] then return values[name] end
        if getters[name] then return getters[name](self) end
        if not getters["[]"] or (values.IndexOf and type(name) == "string") then missing(name) end
        if values.ContainsKey and not values.ContainsKey(self, name) then return nil end
        return getters["[]"](self, name)
    end

    function metatable.__index(self, name)
        local method = values[name]
        if method then return method end
        local get = getters[name]
        if get then return get(self) end
        return readUnbound(self, name)
    end

    function metatable.__newindex(self, name, value)
        bind(name)
        if setters[name] then return setters[name](self, value) end
        if getters[name] or values[name] then raise(className .. "." .. name .. " is read-only") end
        return (setters["[]"] or missing(name))(self, name, value)
    end

    function metatable.__call(self, ...) return self:Invoke(...) end
    function metatable.__len(self) return self.Count end
    metatable.__tostring = describe
    metatable.__gc = finalize
    metatable.__metatable = className
end

-- Vector arithmetic is too common to cross the boundary for. Operands of any other kind go on to the host's operator.
local vectorComponents = { Vector2 = { "x", "y" }, Vector3 = { "x", "y", "z" } }
local function addVectorArithmetic(metatable, components)
    local function shortcut(operator, condition, formula)
        local parts = {}
        for i, name in ipairs(components) do parts[i] = name .. " = " .. formula:gsub("#", name) end
        local code = ([[
            local vector, slow, getmetatable, setmetatable, type = ...
            return function(a, b)
                if getmetatable(a) == vector and %s then return setmetatable({ %s }, vector) end
                return slow(a, b)
            end]]):format(condition, concat(parts, ", "))
        metatable[operator] = loadAny(code, ownSource)(metatable, metatable[operator], getmetatable, setmetatable, type)
    end
    shortcut("__add", "getmetatable(b) == vector", "a.# + b.#")
    shortcut("__sub", "getmetatable(b) == vector", "a.# - b.#")
    shortcut("__mul", "type(b) == 'number'", "a.# * b")
    shortcut("__div", "type(b) == 'number'", "a.# / b")
end

function routines.newMetatable(className, class, isStructure)
    local metatable = {}
    for _, operator in pairs { "__add", "__sub", "__mul", "__div" } do
        metatable[operator] = class[operator]
    end
    -- Lua passes the operand of a unary operator twice.
    local negate = class.__unm
    metatable.__unm = negate and function(operand) return negate(operand) end

    local values, getters, setters, bind = membersOf(class, false)
    if isStructure then
        addStructure(metatable, className, values, getters, bind)
        if vectorComponents[className] then addVectorArithmetic(metatable, vectorComponents[className]) end
    else
        addObject(metatable, className, values, getters, setters, bind)
    end
    return metatable
end

-- Equal large integers from the host are one value, so that they can key a table.
local integers = setmetatable({}, { __mode = "v" })
function routines.joinInteger(high, low, isUnsigned)
    local integer = high * (isUnsigned and 0x100000000ULL or 0x100000000LL) + low
    local key = tostring(integer)
    integer = integers[key] or integer
    integers[key] = integer
    return integer
end

-- Lookups --------------------------------------------------------------------------------------------------------------

function routines.index(owner, key) return owner[key] end
function routines.assign(owner, key, value) owner[key] = value end

local function expect(kind, value, path, field)
    if value ~= nil and type(value) ~= kind then
        error(path .. (field and "." .. field or "") .. " is a " .. type(value) .. ", not a " .. kind, 0)
    end
    return value
end

local function findTable(path)
    if not find(path, ".", 1, true) then return expect("table", globals[path], path) end
    local found = globals
    for name in gmatch(path, "[^.]+") do
        found = expect("table", found[name], path)
        if not found then break end
    end
    return found
end
routines.findTable = findTable

function routines.findFunction(path)
    local ownerPath, name = match(path, "^(.*)%.(.*)$")
    local owner = globals
    if ownerPath then owner = findTable(ownerPath) end
    return owner and expect("function", rawget(owner, name or path), path)
end

-- Answers nil for a missing table, and false for a missing function.
function routines.findField(path, name)
    local owner = findTable(path)
    return owner and (expect("function", owner[name], path, name) or false)
end

function routines.open(name, module)
    loaded[name] = type(module) == "function" and module(name) or module
end

-- Coroutines -----------------------------------------------------------------------------------------------------------

-- Each resumed coroutine takes native stack, which the interpreter does not watch: endless nesting would kill the process.
local deepestCoroutines = 200
local create, resumeAny, depth = coroutine.create, coroutine.resume, 0

local function leave(outerDepth, ...)
    depth = outerDepth
    return ...
end

local function resume(thread, ...)
    if type(thread) ~= "thread" then raise("bad argument #1 to 'resume' (coroutine expected)") end
    if depth >= deepestCoroutines then raise("coroutines nest more than " .. deepestCoroutines .. " deep") end
    depth = depth + 1
    return leave(depth - 1, resumeAny(thread, ...))
end
coroutine.resume = resume

local function resultsOf(succeeded, ...)
    if not succeeded then error((...), 0) end
    return ...
end

function coroutine.wrap(body)
    local thread = create(body)
    return function(...) return resultsOf(resume(thread, ...)) end
end

-- The compiler ---------------------------------------------------------------------------------------------------------

-- Compiled code must lie near the interpreter's own, and in some launches .NET has left no room there. The compiler then throws
-- all its work away and begins again without end, which is far slower than interpreting.
local mostFlushesASecond = 20
local clock, stopCompiler = os.clock, jit.off
local flushes, countedSince = 0, 0
jit.attach(function(event)
    if event ~= "flush" then return end
    if clock() - countedSince > 1 then flushes, countedSince = 0, clock() end
    flushes = flushes + 1
    if flushes > mostFlushesASecond then stopCompiler() end
end, "trace")

-- What scripts are given, and what is kept from them ----------------------------------------------------------------------

IsAlive = wrap(host.IsAlive, 1)

local printLine, select = wrap(host.print, 0), select
function print(...)
    local parts = { ... }
    for i = 1, select("#", ...) do parts[i] = tostring(parts[i]) end
    printLine(concat(parts, "\t"))
end

-- Native code, byte code and the debug library's writers all reach raw memory, and a finalizer that raises an error kills the
-- process. The 64-bit literals above have made the interpreter load ffi, which it does only once. The host holds on to it, since
-- the interpreter goes on using tables that only the module keeps alive.
routines.ffi = loaded.ffi
package.loaders = { package.loaders[1], wrap(host.require, 1) }
package.loadlib, package.cpath, loaded.ffi, newproxy = nil, "", nil, nil
for _, name in pairs { "ffi", "jit.util", "jit.profile", "string.buffer" } do package.preload[name] = nil end
for name in pairs(debug) do
    if name ~= "traceback" and name ~= "getinfo" and name ~= "sethook" and name ~= "gethook" then debug[name] = nil end
end

function load(chunk, name, _, environment) return loadAny(chunk, name, "t", environment) end
function loadfile(path, _, environment) return loadAnyFile(path, "t", environment) end
function dofile(path)
    local chunk, message = loadAnyFile(path, "t")
    if not chunk then raise(message) end
    return chunk()
end
loadstring = load

return routines
