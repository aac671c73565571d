namespace Qmr.Client;

/// <summary>The names under which the first twenty event ids appear in the event bus's warnings.</summary>
public enum WndFormUpdateID
{
    PLAYER_MONEY,
    PLAYER_DIAMOND,
    PLAYER_LEVEL,
    PLAYER_EXP,
    PLAYER_EXPLIMIT,
    PLAYER_FLAGS,
    PLAYER_BATTLE_ITEM,
    PLAYER_AP,
    PLAYER_APMAX,
    PLAYER_APCD,
    PLAYER_APCDMAX,
    PLAYER_TEAM,
    PLAYER_CARESS_NUMBER,
    PLAYER_CARESS_BUY_NUMBER,
    PLAYER_ITEM_BAG_SLOT,
    LOLI_LOVE,
    SERVER_TIME,
    ONLINE_REWARD_TIME,
    HOTKEY_SETTING_CHANGE,
    CASHONLINE_REWARD_TIME,
}
