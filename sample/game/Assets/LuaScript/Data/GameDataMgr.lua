local texts = require "Data.UIText"

-- The designers' tables, which `./run.sh convert-data` writes from sample/excel. Each is { rows by id, ids, largest id, count }.
local npcNames = (require "GameDataLua.string_npc")[1]
local talks = require "GameDataLua.string_talk"

GameDataMgr = {}

---A text by its number. Further arguments fill its %s and %d.
function GameDataMgr.GetUIText(id, ...)
    local text = texts[id] or error("Data/UIText.lua has no text " .. tostring(id), 2)
    return select("#", ...) == 0 and text or text:format(...)
end

---The name of what the map's event file places with this code.
function GameDataMgr.GetNpcName(code)
    local row = npcNames[code]
    return row and row.text or error("GameDataLua/string_npc.lua has no row " .. tostring(code), 2)
end

---The ids of the lines that can be said, in order.
function GameDataMgr.GetTalkIds()
    return talks[2]
end

function GameDataMgr.GetTalk(id)
    local row = talks[1][id]
    return row and row.text or error("GameDataLua/string_talk.lua has no row " .. tostring(id), 2)
end
