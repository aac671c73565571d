local texts = require "Data.UIText"

GameDataMgr = {}

---A text by its number. Further arguments fill its %s and %d.
function GameDataMgr.GetUIText(id, ...)
    local text = texts[id] or error("Data/UIText.lua has no text " .. tostring(id), 2)
    return select("#", ...) == 0 and text or text:format(...)
end
