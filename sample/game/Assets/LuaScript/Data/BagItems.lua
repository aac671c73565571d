-- The sample's things to carry: what each is, and what the bag holds. They are for show; nothing is bought or sold.

BagItems = {}

-- Quality runs from 1, plain, to 5, rare; the slot's frame shows it.
BagItems.kinds = {
    { icon = "sword", name = 411, kind = 431, text = 451, quality = 4 },
    { icon = "gourd", name = 412, kind = 432, text = 452, quality = 2, stack = 5 },
    { icon = "herb", name = 413, kind = 433, text = 453, quality = 1, stack = 20 },
    { icon = "scroll", name = 414, kind = 434, text = 454, quality = 3 },
    { icon = "jade", name = 415, kind = 435, text = 455, quality = 4 },
    { icon = "bun", name = 416, kind = 436, text = 456, quality = 1, stack = 12 },
    { icon = "tea", name = 417, kind = 436, text = 457, quality = 2, stack = 8 },
    { icon = "fan", name = 418, kind = 435, text = 458, quality = 3 },
    { icon = "flute", name = 419, kind = 437, text = 459, quality = 3 },
    { icon = "lingzhi", name = 420, kind = 433, text = 460, quality = 5, stack = 2 },
}

BagItems.SLOTS_PER_PAGE = 20
BagItems.PAGES = 3
BagItems.silver, BagItems.gold = 12860, 36

-- Days of the chronicle, and what can happen on one.
local CHRONICLE_LENGTH, FIRST_DAY = 240, 120
local FOUND, USED, GIVEN = 471, 472, 473

---The things in the bag, in the order of its slots: { kind, count }. The same every time, for the pictures and the tests.
function BagItems.Contents()
    local contents = {}
    for slot = 1, 46 do
        local kind = BagItems.kinds[(slot * 7 + math.floor(slot / 4)) % #BagItems.kinds + 1]
        contents[slot] = { kind = kind, count = kind.stack and (slot * 5) % kind.stack + 1 or 1 }
    end
    return contents
end

---Puts the rarest first and the plainest last, keeping the order among equals.
function BagItems.Sort(contents)
    for slot, thing in ipairs(contents) do thing.slot = slot end
    table.sort(contents, function(a, b)
        if a.kind.quality ~= b.kind.quality then return a.kind.quality > b.kind.quality end
        return a.slot < b.slot
    end)
end

BagItems.CHRONICLE_LENGTH = CHRONICLE_LENGTH

---Line `index` of the chronicle, from 0, the newest: { day, kind, text }.
function BagItems.ChronicleLine(index)
    local kind = BagItems.kinds[(index * 3 + math.floor(index / 5)) % #BagItems.kinds + 1]
    local event = ({ FOUND, FOUND, USED, GIVEN })[index % 4 + 1]
    local day = FIRST_DAY - math.floor(index / 2)
    return {
        day = GameDataMgr.GetUIText(470, day),
        kind = kind,
        text = GameDataMgr.GetUIText(event, GameDataMgr.GetUIText(kind.name), index % 3 + 1),
    }
end
