local objs1={
[1001]={{["posX"]=1472,["posY"]=640}, },
[2001]={{["posX"]=1088,["posY"]=576}, },
[3001]={{["posX"]=1280,["posY"]=256}, },
}
return objs1
