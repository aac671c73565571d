-- The first script that the client runs. Logic/QMRLuaMgr.lua follows it.
function Main()
end
