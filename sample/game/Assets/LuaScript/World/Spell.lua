-- The sample's one spell, as Magic/Data/Magic_1.json describes it: power gathers round the caster, then lightning strikes the
-- ground in front of them and the ground shakes. Each phase starts its description's delay after the one before.

Spell = {}

local ID = "1"

-- How far in front of the caster the lightning strikes.
local REACH = 280

-- Where an entry plays, of the description's modes.
local ON_CASTER = 0

local spell

function Spell.Load()
    spell = MagicLoader.Instance:LoadMagicFx(ID)
end

function Spell.IsReady()
    return spell ~= nil and spell:IsDataReady()
end

local function strikePoint(caster)
    local ahead = caster.sprite.IsFlipped and -REACH or REACH
    local x, y = caster.position.x + ahead, caster.position.y
    if MapInfoMgr.IsBlocked(x, y) then x = caster.position.x end
    return Vector3(x, 0, -y)
end

local function moveCamera(entry)
    local camera = PlayerCamControl.Instance
    if entry.enableCameraFOV then
        camera:SetFOV(entry.cameraFOVTime, entry.cameraFOVValue, entry.cameraFOVFadeInTime, entry.cameraFOVFadeOutTime)
    end
    if entry.enableCameraShake then
        local shake = entry.cameraShakePos
        camera:SetShake(entry.cameraShakeNum, Vector3(shake.x, shake.y, shake.z), entry.cameraShakeFrequency, entry.cameraShakeDecrease)
    end
end

-- The effect's one instance is shared, so it ends before it can be played again.
local function playEntry(entry, effect, where)
    if effect then
        effect.Transform.Position = where
        effect:Get(FxPlayer):Play(true, 1)
        Task.Start(function()
            Task.Wait(entry.timeTotal)
            effect.Active = false
        end)
    end
    if entry.soundName ~= "" then SoundProxy.main:PlaySoundByName(entry.soundName, 1, 1, false) end
    moveCamera(entry)
end

local function playPhase(phase, caster, target)
    local entries, effects = spell.magicData.fx[phase].data, spell.magicLoader.fx[phase].data
    for index = 0, entries.Count - 1 do
        local entry = entries[index]
        local loaded = effects[index].resObj
        local where = entry.mode == ON_CASTER and caster.object.Transform.Position or target
        playEntry(entry, loaded and loaded.data, where)
    end
    if spell.magicData.doAction[phase] >= 0 then caster:Attack() end
end

---Plays the spell from an entity. Its effects are seen at this client only.
function Spell.Cast(caster)
    if not Spell.IsReady() then return end
    local target = strikePoint(caster)
    Task.Start(function()
        for phase = 0, 2 do
            Task.Wait(spell.magicData.editorDelay[phase])
            playPhase(phase, caster, target)
        end
    end)
end
