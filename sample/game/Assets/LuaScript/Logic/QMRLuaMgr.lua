-- Requires every other script of the game: the launch waits until each script in the bundle has been read.

-- Texts and accounts
require "Data.GameDataMgr"
require "Data.AccountClientData"

-- The servers
require "Net.Protocol"
require "Net.NetReceiver"
require "Net.MapClient"

-- The way in

-- The map

-- The bag and the settings

NetReceiver.Start()
