-- Requires every other script of the game: the launch waits until each script in the bundle has been read.

-- Texts and accounts
require "Data.GameDataMgr"
require "Data.AccountClientData"

-- The servers
require "Net.Protocol"
require "Net.NetReceiver"
require "Net.MapClient"
require "Net.LoginClient"
require "Net.Reconnect"
require "Forms.WndForm_Message"
require "Forms.WndForm_Chat"

-- The way in
require "Processes.ProcessLoginGame"
require "Forms.WndForm_Login"

-- The map
require "World.BaseEntity"
require "World.MapInfoMgr"
require "World.Spell"
require "Processes.ProcessInMap"
require "Forms.WndForm_Hud"
require "Forms.WndForm_NameTags"
require "Forms.WndForm_Talk"

-- The bag and the settings
require "Data.BagItems"
require "Forms.WndForm_Bag"
require "Forms.WndForm_Settings"

-- For developers
require "Logic.DebugCommand"

NetReceiver.Start()
