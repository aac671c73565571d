namespace Qmr.Client;

// A game's scripts keep their own ids. These name the ends of the ranges that the ids are taken from.

/// <summary>Protocol ids between the client and the login server.</summary>
public enum PROTO_LOGINsss
{
    PROTO_GMTOOL_LOGIN_NO_ACCOUNT = 130,
    PROTO_LOGIN_UPDATE_NET_SERIAL_ID = 167,
    PROTO_LOGIN_BEGIN = 2000,
    PROTO_LOGIN_END = 2244,
}

/// <summary>Protocol ids from the client to a map server.</summary>
public enum MAP_SERVER_PROTOCO
{
    PROTO_MAP_SERVER_BEGIN = 3000,
    PROTO_MAP_SERVER_END = 4000,
}

/// <summary>Protocol ids from a map server to the client.</summary>
public enum MAP_CLIENT_PROTOCO
{
    PROTO_MAP_CLIENT_BEGIN = 4000,
    PROTO_MAP_CLIENT_END = 5000,
}

/// <summary>Protocol ids of the trade server.</summary>
public enum TradeProto
{
    PROTO_TRADE_GET_ITEM_LIST = 500,
    PROTO_TRADE_SET_SERVER_ID_INFO = 517,
}

/// <summary>The codes of game masters' commands.</summary>
public enum GM_COMMAND
{
    MAP_GM_COMMAND_GOTO = 0,
    MAP_GM_COMMAND_ONEMAP = 41,
}

/// <summary>The reasons for which an item is lost or gained.</summary>
public enum REASON_GET_ITEM
{
    REASON_ITEM_PLAYER_TRADE = 1000,
    REASON_ITEM_LOSE_EQUIP_SYNTHESIS = 1001,
    REASON_ITEM_GET_EQUIP_SYNTHESIS = 1500,
    REASON_ITEM_GET_EVENT_GIVE = 1533,
}
