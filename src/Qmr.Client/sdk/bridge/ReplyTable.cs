using System.Globalization;

namespace Qmr.Client;

/// <summary>A platform's handlers by reply code. Codes are compared as whole texts, so "01" is not 1.</summary>
public sealed class ReplyTable : Dictionary<string, Action<string[]?>>
{
    public Action<string[]?> this[int code]
    {
        set => this[code.ToString(CultureInfo.InvariantCulture)] = value;
    }
}
