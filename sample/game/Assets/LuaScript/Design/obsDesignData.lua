-- The kinds of object that a level's event file places, by their code there. The map editor lists and draws them from this table.
-- ProcCode is the kind: 22 someone, 25 a thing that stands, 26 a warp point, 27 a shop. Shpae numbers the sprite: "object1" for a
-- thing, "body2" for someone unless their row in playersDesignData (Data1) names another. Someone's Data2 is their row in
-- npcTalkDesignData; a warp point's Data1 to Data3 are the map and the point it leads to, a shop's Data1 its number.

local name = GameDataMgr.GetNpcName

DesignTable("obsDesignData", {
    { id = 1001, name = name(1001), ProcCode = 22, Shpae = 2, Data1 = 1, Data2 = 1 },
    { id = 2001, name = name(2001), ProcCode = 25, Shpae = 1, Data1 = 0 },
    { id = 3001, name = name(3001), ProcCode = 26, Shpae = 0, Data1 = 1, Data2 = 1312, Data3 = 352 },
    { id = 3002, name = name(3002), ProcCode = 27, Shpae = 0, Data1 = 1 },
})
