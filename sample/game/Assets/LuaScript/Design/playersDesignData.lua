-- The people of the map, as obsDesignData's Data1 names them. `wid` numbers the body's sprite: 2 is "body2".

DesignTable("playersDesignData", {
    { id = 1, name = "守燈人", wid = 2 },
})
