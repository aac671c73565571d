---@meta
-- What a game's scripts can reach, for the Lua language server. Written by `./run.sh script-api`: do not edit.
--
-- An exported class is a global: `Class.Static`, `Class(arguments)`, `object:Method()`, `object.field`. Where a class is asked
-- for, pass that global: `hero:Get(Camera)`. Values that a method hands out through its parameters follow its result.
-- A structure, such as a vector or a colour, is a copy: change it, then assign it back.
-- A field marked static belongs to the class, as `PlayerCamControl.CAM_HEIGHT`; the others belong to each object, as
-- `PlayerCamControl.Instance.CAMZ_DIS`.
-- An integer beyond 2^53 is a boxed 64-bit integer; `string.format("%d", n)` gives its digits.

---False for nil, and for an object that has been destroyed since the script got it. Any other use of such an object is an error.
---@return boolean
function IsAlive(object) end

---An array or a list of the host. It counts from 0. An array has `Length`, and a byte array `ToLuaString`.
---@class HostList<T>: { [integer]: T }
---@field Count integer
---@field Length integer
---@field Add fun(self, item)
---@field Insert fun(self, index: integer, item)
---@field Remove fun(self, item): boolean
---@field RemoveAt fun(self, index: integer)
---@field Clear fun(self)
---@field Contains fun(self, item): boolean
---@field IndexOf fun(self, item): integer
---@field ToTable fun(self): table
---@field ToLuaString fun(self): string

---A map of the host. A missing key reads as nil.
---@class HostMap<K, V>: { [K]: V }
---@field Count integer
---@field ContainsKey fun(self, key): boolean
---@field TryGetValue fun(self, key): boolean, any
---@field Add fun(self, key, value)
---@field Remove fun(self, key): boolean
---@field Clear fun(self)
---@field ToTable fun(self): table

---A listener with an owner gets the owner first.
---@class Beat
---@field Add fun(self, listener: function, owner?: any)
---@field Remove fun(self, listener: function, owner?: any)

---Each frame, with the frame time and the unscaled frame time.
---@type Beat
UpdateBeat = nil

---After each frame.
---@type Beat
LateUpdateBeat = nil

---At each fixed step, with the step's time.
---@type Beat
FixedUpdateBeat = nil

---Work that is spread over frames. A task runs up to its first wait inside `Start`.
---@class Task
---@field Start fun(body: function, ...): { isDone: boolean }
---@field Stop fun(task: table)
---@field Wait fun(seconds: number)
---@field WaitFrames fun(count?: integer)
---@field WaitUntil fun(condition: fun(): any)
Task = {}

-- `require` also gives lpeg, bit, socket.core, cjson, cjson.safe and pb, the protocol buffers wire format:
--   pb.encode_KIND(value) gives a string; pb.decode_KIND(data, position) gives the value and the next position, counted from 1.
--   KIND is varint, uvarint, zigzag, fixed32, sfixed32, fixed64, sfixed64, float, double or bytes.
--   pb.encode_tag(field, wireType); pb.decode_tag(data, position) gives the field, the wire type and the next position.
