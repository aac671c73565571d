-- The map that the player is on: its grid and scene, who stands on it, and where a click on the ground leads.
-- While it is loaded, MapInfoMgr.Instance() answers its table, which the on-screen joystick asks for the player.

MapInfoMgr = {
    ---The side of a cell of the grid, in map units.
    CELL = 64,
}

local CELL = MapInfoMgr.CELL

-- The level's files, scene and picture of the small map.
local LEVEL, SCENE = 1, "stage1"

-- How the map shows what the event file places, by the kind (ProcCode) of its row in obsDesignData: someone with a body, whose tag
-- opens a talk; a thing that stands; or an object of the scene, which is moved there. The height is that of the name tag.
local KINDS = {
    [22] = { sprite = "body", talks = true, height = 150 },
    [25] = { sprite = "object", height = 100 },
    [26] = { sceneObject = "Warp" },
}

-- The sprite of someone is that of their row in playersDesignData, if they have one, as the map editor shows it.
local function spriteOf(row, kind)
    local body = kind.talks and row.Data1 and playersDesignData.rows[row.Data1]
    return kind.sprite .. (body and body.wid or row.Shpae)
end

-- Where a player without a place of their own comes in: beside the warp.
local ARRIVAL = { x = 1312, y = 352 }

local SPRITES = { "body1", "body2", "object1" }

-- Other players wear the player's clothes in the colours of dusk, to be told apart at a glance.
local OTHERS_TINT = { 214, 200, 255 }

-- The most others that the map shows. Each is a sprite and a name tag, and a server that tells of ever more must not take all memory.
-- Those beyond it are left out until some leave; one who walks then is shown.
local MOST_SHOWN = 100

local map

function MapInfoMgr.Instance()
    return map
end

function MapInfoMgr.getPlayerEntity(loaded)
    return loaded and loaded.player
end

---Whether a point of the map is wall, or off the grid.
function MapInfoMgr.IsBlocked(x, y)
    if not map or x < 0 or y < 0 then return true end
    local column, row = math.floor(x / CELL), math.floor(y / CELL)
    return column >= map.width or row >= map.height or map.walls[row * map.width + column] == true
end

---Where a point of the screen falls on the ground, or nothing.
function MapInfoMgr.GroundAt(screenPoint)
    local ray = Camera.Main:ScreenRay(screenPoint)
    local hit, point = ray:TryHitPlane(Vector3.Zero, Vector3.UnitY)
    if hit then return { x = point.x, y = -point.z } end
end

-- Loading, as steps of a task, each with the share of the bar that it ends at.

local function readGrid()
    assert(WrdFileMgr.Instance:loadLevel(LEVEL) and BinFileMgr.Instance:loadLevel(LEVEL), "the level's files did not load")
    AStarMgr.Instance:SpawnNodes()
    local grid = WrdFileMgr.Instance
    map.width, map.height, map.walls = grid:getMapWidth(), grid:getMapHeight(), {}
    local blocks = grid:getMapBlock()
    for index = 0, blocks.Count - 1 do map.walls[blocks[index]] = true end
end

local function openScene(report)
    local resources = ResMgr.Instance
    Task.WaitUntil(function()
        local progress = resources:LoadScene(SCENE)
        report(progress)
        return progress >= 1
    end)
    Scenes.Load(SCENE)
end

local function loadSprites()
    local pool = SpriteManagerPool.Instance
    Task.WaitUntil(function()
        local ready = true
        for _, name in ipairs(SPRITES) do ready = pool:IsSpriteReady(name) and ready end
        return ready
    end)
end

local function loadSpell()
    Spell.Load()
    Task.WaitUntil(Spell.IsReady)
end

local function placeEvents()
    local events = BinFileMgr.Instance:getEveData()
    for index = 0, events.Count - 1 do
        local event = events[index]
        local row = obsDesignData.rows[event.eveCode]
        local kind = row and KINDS[row.ProcCode]
        if kind and kind.sceneObject then
            local object = Scenes.Find("Placed"):Find(kind.sceneObject)
            object.Transform.Position = Vector3(event.eveX + CELL / 2, 0, -(event.eveY + CELL / 2))
            object.Active = true
        elseif kind then
            local placed = BaseEntity.New({
                name = row.name, sprite = spriteOf(row, kind), id = event.eveCode,
                position = { x = event.eveX + CELL / 2, y = event.eveY + CELL / 2 } })
            placed.isPlaced, placed.talks, placed.height = true, kind.talks, kind.height
            map.placed[#map.placed + 1] = placed
        end
    end
end

local function placePlayer()
    local me = MapClient.me
    map.player = BaseEntity.New({ name = me.name, sprite = "body1", position = me.position or ARRIVAL, id = me.id })
    map.player.isMine = true
    PlayerCamControl.Instance:SetCameraTarget(map.player.sprite)
    PlayerCamControl.Instance:SetCameraChangeMap()
    SpriteManagerPool.Instance:moveSpriteMgrToCenter()
    MapClient.SendRoute({ map.player.position })
end

local STEPS = {
    { run = readGrid, upTo = 0.1 },
    { run = openScene, upTo = 0.6 },
    { run = loadSprites, upTo = 0.8 },
    { run = loadSpell, upTo = 0.95 },
    { run = placeEvents, upTo = 1 },
    { run = placePlayer, upTo = 1 },
}

---Loads the level and places everyone. Call it within a task; `report(share)` hears how far it has come.
function MapInfoMgr.Load(report)
    map = { placed = {}, others = {}, shown = 0, name = SCENE }
    local from = 0
    for _, step in ipairs(STEPS) do
        step.run(function(progress) report(from + (step.upTo - from) * progress) end)
        from = step.upTo
        report(from)
    end
    map.isLoaded = true
end

function MapInfoMgr.Unload()
    if not map then return end
    for _, entity in pairs(MapInfoMgr.Everyone()) do entity:Destroy() end
    PlayerCamControl.Instance:SetCameraTarget(nil)
    map = nil
end

---The player, the others and what the event file placed.
function MapInfoMgr.Everyone()
    local everyone = {}
    if not map then return everyone end
    for _, entity in ipairs(map.placed) do everyone[#everyone + 1] = entity end
    for _, entity in pairs(map.others) do everyone[#everyone + 1] = entity end
    everyone[#everyone + 1] = map.player
    return everyone
end

function MapInfoMgr.Update(seconds)
    for _, entity in ipairs(MapInfoMgr.Everyone()) do entity:Update(seconds) end
end

-- Other players, as the map server tells of them.

function MapInfoMgr.Arrive(player)
    if not map or not map.isLoaded or map.others[player.id] then return end
    if map.shown >= MOST_SHOWN then
        -- Once until there is room again, and not for each one left out.
        if not map.isFull then
            EngineLog.Warning(string.format(
                "The map shows at most %d other players, and leaves out those who come beyond them.", MOST_SHOWN))
        end
        map.isFull = true
        return
    end
    map.shown = map.shown + 1
    map.others[player.id] = BaseEntity.New({ name = player.name, sprite = "body1", position = player.position, id = player.id, tint = OTHERS_TINT })
    Events.Raise("EntityArrived", map.others[player.id])
end

function MapInfoMgr.Leave(player)
    local entity = map and map.others[player.id]
    if not entity then return end
    map.others[player.id] = nil
    map.shown, map.isFull = map.shown - 1, false
    Events.Raise("EntityLeft", entity)
    entity:Destroy()
end

function MapInfoMgr.EntityOf(player)
    if not map then return nil end
    return player == MapClient.me and map.player or map.others[player.id]
end

---Sends the player along a route to the point, if one is found. The route comes back as the event RouteFound.
function MapInfoMgr.GoTo(point)
    if MapInfoMgr.IsBlocked(point.x, point.y) then return false end
    map.goal = point
    local ripples = Scenes.Find("Placed"):Find("Goal")
    ripples.Transform.Position = Vector3(point.x, 0, -point.y)
    ripples.Active = true
    ripples:GetInChildren(ParticleSystem):Restart()
    local from = map.player.position
    AStarMgr.Instance:QMR_CalculateRoute(Vector3(from.x, 0, from.y), Vector3(point.x, 0, point.y), false)
    return true
end

-- A route of cells: the player runs from where it stands through the cells' middles to the very point that was clicked.
Events.Listen("RouteFound", MapInfoMgr, function(_, nodes)
    if not map or not map.goal then return end
    local route = { map.player.position }
    for index = 1, nodes.Length - 2 do
        local corner = nodes[index]:getServerPos()
        route[#route + 1] = { x = corner.x + CELL / 2, y = corner.y + CELL / 2 }
    end
    route[#route + 1] = map.goal
    map.goal = nil
    map.player:Walk(route)
    MapClient.SendRoute(route)
    Events.Raise("PlayerRouted", route)
end)
