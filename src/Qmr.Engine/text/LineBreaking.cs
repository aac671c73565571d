using System.Buffers;

namespace Qmr.Engine;

/// <summary>Where a line of mixed Chinese and Latin text may be wrapped.</summary>
internal static class LineBreaking
{
    private static readonly SearchValues<char> NeverFirst =
        SearchValues.Create("，。、；：？！．‧・·…‥—～％）］｝」』】》〉〕〗〙〞”’﹐﹑﹒﹔﹕﹖﹗﹚﹜﹞｡､｣々ー,.;:?!%)]}");

    private static readonly SearchValues<char> NeverLast = SearchValues.Create("（［｛「『【《〈〔〖〘〝“‘﹙﹛﹝｢＄￥([{$");

    /// <summary>A space that may end a line, where it takes no room.</summary>
    public static bool IsSpace(int character) => character is ' ' or '\t' or '\r' or '\u3000' or '\u200B';

    /// <summary>A character of the scripts that put no spaces between words, or a pictograph.</summary>
    public static bool IsIdeographic(int character) =>
        character is (>= 0x2E80 and <= 0xD7FF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFFEF) or >= 0x1F000;

    public static bool MayStartLine(int character) => character > char.MaxValue || !NeverFirst.Contains((char)character);

    public static bool AllowsBreak(int before, int after)
    {
        if (IsSpace(after) || !MayStartLine(after) || (before <= char.MaxValue && NeverLast.Contains((char)before)))
            return false;
        return IsSpace(before) || IsIdeographic(before) || IsIdeographic(after) || before is '…' or '—'
            || (before == '-' && after <= char.MaxValue && char.IsLetter((char)after));
    }
}
