-- The bag: pages of slots that a drag or the arrows turn, the chosen thing told of beside them, the chronicle of what came
-- and went, and the purse.

WndForm_Bag = WndForm.Define("WndForm_Bag", EGuiLayer.Default)

WndForm_Bag.closesOnBack = true

-- The width of a page, as the template lays it out.
local PAGE_WIDTH = 500

-- Widgets' event types, for the form's listeners.
local SNAP_FINISHED = 1

-- Texts
local KIND_AND_QUALITY, QUALITIES = 404, 440

local QUALITY_COLORS = {
    Color(0.78, 0.80, 0.85, 1), Color(0.37, 0.81, 0.54, 1), Color(0.35, 0.65, 0.94, 1),
    Color(0.75, 0.48, 0.94, 1), Color(0.94, 0.69, 0.25, 1),
}

local ITEM_ICONS = 0

function WndForm_Bag:OnOpen()
    self.contents = BagItems.Contents()
    self:BuildPages()
    self:Choose(1)
    -- The pages behind the first get their slots over the next frames, a page a frame: a player sees the first at once, and
    -- opening the bag costs the frame one page.
    self.building = function() self:BuildNextPage() end
    UpdateBeat:Add(self.building)

    self.chronicle.onScroll:Add(function(index, item) self:FillChronicleLine(index, item.SceneObject) end)
    self.chronicle:Reset(BagItems.CHRONICLE_LENGTH)

    self.silver:SetCurrency("coin", BagItems.silver, true)
    self.gold:SetCurrency("ingot", BagItems.gold, true)
end

function WndForm_Bag:OnClose()
    self:StopBuilding()
end

function WndForm_Bag:BuildPages()
    local book = self.pager.SceneObject
    book.Rectangle.SizeDelta = Vector2(PAGE_WIDTH * BagItems.PAGES, book.Rectangle.SizeDelta.y)
    self.slots = {}
    self.sheets = {}
    for page = 1, BagItems.PAGES do
        local sheet = self.pagePattern:Copy(book)
        sheet.Name = "Page" .. page
        sheet.Rectangle.AnchoredPosition = Vector2(PAGE_WIDTH * (page - 1), 0)
        sheet.Active = true
        self.sheets[page] = sheet
    end
    self:FillPage(1)

    self.pager.maxPage = BagItems.PAGES - 1
    self.pager:SnapToPage(0, true)
    self.pageCount:SetValue(BagItems.PAGES)
    self.currentPage:SetValue(1)
    self.form:Event_AddListener(SNAP_FINISHED, 0, book, "OnPageShown")
end

function WndForm_Bag:AddSlot(sheet)
    local index = #self.slots + 1
    local slot = self.slotPattern:Copy(sheet)
    slot.Name = "Slot" .. index
    slot.Active = true
    slot:Get(Button).Clicked:Add(function() self:Choose(index) end)
    self.slots[index] = slot
end

local function show(slot, thing)
    local widget = slot:Get(UISlot)
    if not thing then return widget:ClearSlot() end
    local data = SlotData()
    data.strIcon = thing.kind.icon
    -- A single thing shows no count.
    data.nCount = thing.count > 1 and thing.count or 0
    widget:SetSlotDataLua(data, thing.kind.quality, ITEM_ICONS)
end

---Gives a page its slots, showing what they hold.
function WndForm_Bag:FillPage(page)
    for _ = 1, BagItems.SLOTS_PER_PAGE do self:AddSlot(self.sheets[page]) end
    for index = #self.slots - BagItems.SLOTS_PER_PAGE + 1, #self.slots do show(self.slots[index], self.contents[index]) end
end

function WndForm_Bag:BuildNextPage()
    local page = #self.slots / BagItems.SLOTS_PER_PAGE + 1
    if page <= BagItems.PAGES then self:FillPage(page) end
    if page >= BagItems.PAGES then self:StopBuilding() end
end

function WndForm_Bag:StopBuilding()
    if self.building then UpdateBeat:Remove(self.building) end
    self.building = nil
end

function WndForm_Bag:Fill()
    for index, slot in ipairs(self.slots) do show(slot, self.contents[index]) end
end

---Tells of the thing in a slot. An empty slot is not chosen.
function WndForm_Bag:Choose(index)
    local thing = self.contents[index]
    if not thing then return end
    if self.chosen then self.slots[self.chosen]:Find("Chosen").Active = false end
    self.chosen = index
    self.slots[index]:Find("Chosen").Active = true

    local kind = thing.kind
    show(self.detail:Find("Slot"), thing)
    local name = self.detail:Find("Name"):Get(Text)
    name.Value, name.Color = GameDataMgr.GetUIText(kind.name), QUALITY_COLORS[kind.quality]
    self.detail:Find("Kind"):Get(Text).Value =
        GameDataMgr.GetUIText(KIND_AND_QUALITY, GameDataMgr.GetUIText(kind.kind), GameDataMgr.GetUIText(QUALITIES + kind.quality))
    self.detail:Find("Text"):Get(Text).Value = GameDataMgr.GetUIText(kind.text)
end

function WndForm_Bag:OnPageShown(page)
    self.currentPage:SetValue(page + 1)
end

function WndForm_Bag:OnSort()
    -- Whatever the sort moves, every page has its slots for it.
    while self.building do self:BuildNextPage() end
    local chosen = self.contents[self.chosen]
    BagItems.Sort(self.contents)
    self:Fill()
    for index, thing in ipairs(self.contents) do
        if thing == chosen then self:Choose(index) end
    end
end

function WndForm_Bag:FillChronicleLine(index, row)
    local line = BagItems.ChronicleLine(index)
    row.Name = "Line" .. index
    row:Find("Day"):Get(Text).Value = line.day
    row:Find("Text"):Get(Text).Value = line.text
    local data = SlotData()
    data.strIcon = line.kind.icon
    row:Get(UISlot):SetSlotDataLua(data, 0, ITEM_ICONS)
end
