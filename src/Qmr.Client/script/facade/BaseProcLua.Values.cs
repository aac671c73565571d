namespace Qmr.Client;

// Texts and integers, as the scripts need them for the game's protocol.
public partial class BaseProcLua
{
    private const double LightCharacterWeight = 1.16;
    private const int HeavyCharacterWeight = 2;

    /// <summary>Cuts a text to a display budget, in which an ASCII character weighs 1.16 and any other 2.</summary>
    /// <param name="bOk">Nothing was cut off.</param>
    /// <param name="len1">The ASCII characters that are left.</param>
    /// <param name="len2">The others that are left.</param>
    [Export]
    public static string CheckStringLenInUTF8(string str, int maxLen, out bool bOk, out int len1, out int len2)
    {
        var end = len1 = len2 = 0;
        foreach (var character in str.EnumerateRunes())
        {
            var (light, heavy) = character.IsAscii ? (len1 + 1, len2) : (len1, len2 + 1);
            if (Math.Ceiling(light * LightCharacterWeight) + (heavy * HeavyCharacterWeight) > maxLen)
                break;
            (len1, len2, end) = (light, heavy, end + character.Utf16SequenceLength);
        }
        bOk = end == str.Length;
        return str[..end];
    }

    // The same bits, read the other way.
    [Export] public static uint Int32ToDWORD(int value) => unchecked((uint)value);
    [Export] public static int DWORDToInt32(uint value) => unchecked((int)value);
    [Export] public static ushort Int16ToWORD(short value) => unchecked((ushort)value);
    [Export] public static short WORDToInt16(ushort value) => unchecked((short)value);
    [Export] public static sbyte BYTEToSBYTE(byte value) => unchecked((sbyte)value);
    [Export] public static byte SBYTEToBYTE(sbyte value) => unchecked((byte)value);

    // The upper and the lower half.
    [Export] public static uint DWORDLONG_LEFT(ulong value) => (uint)(value >> 32);
    [Export] public static uint DWORDLONG_RIGHT(ulong value) => unchecked((uint)value);
}
