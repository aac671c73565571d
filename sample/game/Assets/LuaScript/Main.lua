-- The first script that the client runs. Logic/QMRLuaMgr.lua follows it, with the game itself.

require "Base.Class"
require "Base.Events"
require "Base.ProcessBase"
require "Base.EWndFormID"
require "Base.WndForm"
require "Base.DesignTable"
require "Base.RequireWritten"

---The map editor runs these scripts without the client's entry object.
HasEntryObject = BaseProcLua.HasEntryObject

local function sparkleUnderClicks()
    if not Input.WentDown(MouseButton.Left) then return end
    local effect = WndRoot.click_Eff3
    local _, point = WndRoot.root.Rectangle:TryScreenToLocal(Input.PointerPosition)
    effect.Transform.LocalPosition = Vector3(point.x, point.y, 0)
    effect:Get(ParticleSystem):Restart()
end

function Main()
    math.randomseed(os.time())
    if HasEntryObject then UpdateBeat:Add(sparkleUnderClicks) end
end
