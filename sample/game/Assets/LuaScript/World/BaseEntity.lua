-- A character on the map: its sprite and shadow, where it stands and the route that it runs along.
-- Points are the servers' { x, y }: x to the right and y down the grid's rows, which is the scene's -z.

BaseEntity = Class()

-- Map units a second.
local SPEED = 300

-- The sheets face right.
local function face(self, dx)
    if dx ~= 0 then self.sprite.IsFlipped = dx < 0 end
end

local function isAttacking(self)
    local state = self.sprite.State
    return self.state == "ATTACK" and state ~= nil and state.Name == "ATTACK"
end

local function play(self, state)
    if self.state == state or isAttacking(self) then return end
    self.state = state
    self.sprite:Play(state)
end

---{ name, sprite, position, id }. The sprite's name must be ready in the pool.
function BaseEntity:Init(options)
    self.name, self.id = options.name, options.id
    self.object = SceneObject(options.name)
    local pool = SpriteManagerPool.Instance
    self.sprite = assert(pool:createSprite(options.sprite, 255, 255, 255, 255, 255, 255, 255, 255, false, false), options.sprite)
    self.sprite.SceneObject:SetParent(self.object)
    self.shadow = pool:getShadow()
    if self.shadow then self.shadow.SceneObject:SetParent(self.object) end
    self.route = {}
    self.state = "STAND"
    self:Place(options.position)
end

function BaseEntity:Destroy()
    local pool = SpriteManagerPool.Instance
    pool:removeSprite(self.sprite)
    if self.shadow then pool:removeSprite(self.shadow) end
    self.object:Destroy()
end

---Stops where it is.
function BaseEntity:Place(point)
    self.position, self.route = { x = point.x, y = point.y }, {}
    self.object.Transform.Position = Vector3(point.x, 0, -point.y)
    play(self, "STAND")
end

---Runs from point to point. The first is where it is said to be now: a walker far from it jumps there.
function BaseEntity:Walk(route)
    local first = route[1]
    if math.abs(first.x - self.position.x) + math.abs(first.y - self.position.y) > 128 then self:Place(first) end
    self.route = {}
    for index = 2, #route do self.route[#self.route + 1] = route[index] end
    if #self.route == 0 then play(self, "STAND") end
end

---Takes a step in a direction of length up to 1, unless a wall is in the way. Answers whether it moved.
function BaseEntity:Step(dx, dy, seconds)
    local x, y = self.position.x + dx * SPEED * seconds, self.position.y + dy * SPEED * seconds
    if MapInfoMgr.IsBlocked(x, y) then
        -- Slide along the wall.
        if not MapInfoMgr.IsBlocked(x, self.position.y) then y = self.position.y
        elseif not MapInfoMgr.IsBlocked(self.position.x, y) then x = self.position.x
        else
            play(self, "STAND")
            return false
        end
    end
    face(self, dx)
    self.position = { x = x, y = y }
    self.object.Transform.Position = Vector3(x, 0, -y)
    play(self, "RUN")
    return true
end

function BaseEntity:IsWalking()
    return #self.route > 0
end

function BaseEntity:Update(seconds)
    local left = SPEED * seconds
    while left > 0 and #self.route > 0 do
        local goal = self.route[1]
        local dx, dy = goal.x - self.position.x, goal.y - self.position.y
        local distance = math.sqrt(dx * dx + dy * dy)
        face(self, dx)
        if distance <= left then
            self.position = { x = goal.x, y = goal.y }
            table.remove(self.route, 1)
        else
            self.position = { x = self.position.x + dx / distance * left, y = self.position.y + dy / distance * left }
        end
        left = left - distance
        play(self, "RUN")
    end
    if #self.route == 0 and not self.isSteered then play(self, "STAND") end
    self.object.Transform.Position = Vector3(self.position.x, 0, -self.position.y)
end

---Plays the sheet's attack once, after which it stands again.
function BaseEntity:Attack()
    self.state = "ATTACK"
    self.sprite:Play("ATTACK")
end

---Where a tag hangs over it, in the scene.
function BaseEntity:Head()
    return Vector3(self.position.x, self.height or 150, -self.position.y)
end

-- What the on-screen joystick calls. Up on the screen is away from the camera, which is up the rows.

-- Seconds between the steps that the others are told of while the joystick is held.
local TELL_EVERY = 0.25

local function tellSteps(self)
    if self.told.x ~= self.position.x or self.told.y ~= self.position.y then
        MapClient.SendRoute({ self.told, self.position })
    end
    self.told, self.tellAt = self.position, Clock.Time + TELL_EVERY
end

function BaseEntity.joystickMove(self, x, y)
    if not self.isSteered then
        self.isSteered, self.route, self.told, self.tellAt = true, {}, self.position, Clock.Time + TELL_EVERY
    end
    self:Step(x, -y, Clock.FrameTime)
    if Clock.Time >= self.tellAt then tellSteps(self) end
end

function BaseEntity.joystickMoveStop(self)
    if not self.isSteered then return end
    self.isSteered = false
    tellSteps(self)
    play(self, "STAND")
end
