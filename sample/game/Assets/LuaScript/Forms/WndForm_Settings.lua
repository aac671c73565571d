-- The volumes of the sounds and the music, and half resolution. Each is heard or seen at once and outlasts the run.

WndForm_Settings = WndForm.Define("WndForm_Settings", EGuiLayer.Default)

WndForm_Settings.closesOnBack = true

-- A setting of the client's by name. The volumes are kept by the client's sound and music players themselves.
local HALF_PIXEL = "ScreenHalfPixel"

-- Texts
local PERCENT = 506

-- While a slider moves, the sound that it sets is heard this often.
local PREVIEW_SOUND, PREVIEW_SECONDS = "pg_item", 0.25

local function showPercent(text, volume)
    text.Value = GameDataMgr.GetUIText(PERCENT, math.floor(volume * 100 + 0.5))
end

function WndForm_Settings:OnOpen()
    self.sound.Value = SoundProxy.masterVolume
    self.music.Value = MusicProxy.masterVolume
    self.halfPixel.IsOn = BaseProcLua.ScreenHalfPixel
    showPercent(self.soundPercent, self.sound.Value)
    showPercent(self.musicPercent, self.music.Value)

    self.sound.ValueChanged:Add(function(volume) self:OnSoundVolume(volume) end)
    self.music.ValueChanged:Add(function(volume)
        MusicProxy.masterVolume = volume
        showPercent(self.musicPercent, volume)
    end)
    self.halfPixel.ValueChanged:Add(function(isOn)
        BaseProcLua.ScreenHalfPixel = isOn
        ConfigMgr.Instance:SetConfigVarBool(HALF_PIXEL, isOn)
        ConfigMgr.Instance:ConfigVarSave()
    end)
end

function WndForm_Settings:OnSoundVolume(volume)
    SoundProxy.masterVolume = volume
    showPercent(self.soundPercent, volume)
    if SoundProxy.main and Clock.UnscaledTime >= (self.nextPreview or 0) then
        self.nextPreview = Clock.UnscaledTime + PREVIEW_SECONDS
        SoundProxy.main:PlaySoundByName(PREVIEW_SOUND)
    end
end

-- The players keep the volumes in memory; a crash after this loses none.
function WndForm_Settings:OnClose()
    ConfigMgr.Instance:ConfigVarSave()
end

-- From the launch on, the stored half resolution holds. The map editor runs these scripts without the client's screen.
if HasEntryObject and ConfigMgr.Instance:GetConfigVarBool(HALF_PIXEL) then BaseProcLua.ScreenHalfPixel = true end
