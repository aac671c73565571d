local string_talk_lua={
[101]={["id"]=101, ["text"]="少俠，夜深露重，難得你還肯登上這望月臺。老朽在此守燈，已有四十個寒暑了。"},
[102]={["id"]=102, ["text"]="看見雲海上的天燈了嗎？每一盞，都是山下人家替遠行的人點的。"},
[103]={["id"]=103, ["text"]="你手中那柄青冥劍，能引九天之雷。且到臺中試一試吧，可別驚了池裡的蓮花。"},
}
local _AllIDs={101, 102, 103}
local _maxID=103
local DataCount=3
return {string_talk_lua, _AllIDs, _maxID, DataCount}
