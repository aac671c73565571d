local string_npc_lua={
[1001]={["id"]=1001, ["text"]="守燈人 雲叟"},
[2001]={["id"]=2001, ["text"]="青銅香爐"},
[3001]={["id"]=3001, ["text"]="傳送陣"},
[3002]={["id"]=3002, ["text"]="商店"},
}
local _AllIDs={1001, 2001, 3001, 3002}
local _maxID=3002
local DataCount=4
return {string_npc_lua, _AllIDs, _maxID, DataCount}
