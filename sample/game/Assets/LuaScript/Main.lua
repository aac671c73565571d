-- The first script that the client runs. Logic/QMRLuaMgr.lua follows it, with the game itself.

require "Base.Class"
require "Base.Events"
require "Base.ProcessBase"
require "Base.EWndFormID"
require "Base.WndForm"

function Main()
    math.randomseed(os.time())
end
