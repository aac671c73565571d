local texts = require "Data.UIText"

GameDataMgr = {}

-- Every table that `./run.sh convert-data` can write, by its file name in GameDataLua/. The game reads each one that has been
-- converted, so that a designer who exports another of them needs to change no script. Each is { rows by id, ids, largest id, count }.
local CONVERTED = {
    "VersionValue", "string", "string_talk", "string_item", "string_skill", "string_npc", "string_achieve", "drop", "cityguard",
    "cityguardpool", "signbook", "sevenday", "achievement", "task", "exchangeshop", "tipquestion", "findback", "function", "bless",
    "activitynpc", "deposit", "snsshare", "challengetask", "RandomName",
}

local tables = {}
for _, name in ipairs(CONVERTED) do tables[name] = RequireWritten("GameDataLua." .. name) end

---A converted table by its name, or nothing when it has not been converted.
function GameDataMgr.Table(name)
    return tables[name]
end

local function rowOf(name, id)
    local converted = tables[name] or error("GameDataLua/" .. name .. ".lua has not been converted", 3)
    return converted[1][id] or error("GameDataLua/" .. name .. ".lua has no row " .. tostring(id), 3)
end

---A text by its number. Further arguments fill its %s and %d.
function GameDataMgr.GetUIText(id, ...)
    local text = texts[id] or error("Data/UIText.lua has no text " .. tostring(id), 2)
    return select("#", ...) == 0 and text or text:format(...)
end

---The name of what the map's event file places with this code.
function GameDataMgr.GetNpcName(code)
    return rowOf("string_npc", code).text
end

---The lines that someone placed on the map says, in order: the ids of their rows in string_talk.
function GameDataMgr.GetTalkIds(code)
    local talk = npcTalkDesignData.rows[obsDesignData.rows[code].Data2]
    return talk and talk.lines or error("no talk for the code " .. tostring(code), 2)
end

function GameDataMgr.GetTalk(id)
    return rowOf("string_talk", id).text
end
