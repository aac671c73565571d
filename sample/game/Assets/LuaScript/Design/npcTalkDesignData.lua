-- What the people of the map say, as obsDesignData's Data2 names it: the rows of GameDataLua/string_talk.lua, one line after another.

DesignTable("npcTalkDesignData", {
    { id = 1, lines = { 101, 102, 103 } },
})
