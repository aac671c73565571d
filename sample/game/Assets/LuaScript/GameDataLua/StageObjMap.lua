local _StageObjMap = {
[1]= require ("GameDataLua/stageobj/1"),
}
return _StageObjMap
