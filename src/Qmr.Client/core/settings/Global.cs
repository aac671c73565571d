namespace Qmr.Client;

/// <summary>The limits that the game's rules and its widgets share.</summary>
public static class Global
{
    public const int AP_MAX = 999;
    public const int MONEY_MAX = 2_000_000_000;
    public const int DIAMOND_MAX = 2_000_000_000;
    public const int EXP_MAX = 2_000_000_000;
    public const int ITEM_MAX_COUNT = 999;
    public const int PLAYER_NAME_LENGTH = 8;
    public const int PLAYER_ARMY_TEAM_MAX = 5;
    public const int PLAYER_TEAM_MEMBER_NUM = 4;
    public const int LOLI_FRAGMENT_NEED_NUM = 50;
    public const int MESSAGE_CHAR_LENGTH = 40;

    /// <summary>The tint of a greyed-out icon.</summary>
    public static readonly Color GRAY_MASK = new Color32(102, 102, 102);

    /// <summary>The value of a hexadecimal digit; 0 for any other character.</summary>
    public static int HexToInt(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'A' and <= 'F' => c - 'A' + 10,
        >= 'a' and <= 'f' => c - 'a' + 10,
        _ => 0,
    };

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
