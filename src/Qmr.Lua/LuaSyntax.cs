using System.Text;
using System.Text.RegularExpressions;

namespace Qmr.Lua;

/// <summary>Why a script does not compile. The line is 0 when the fault is in no line.</summary>
public sealed record SyntaxError(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}

/// <summary>Compiles script text.</summary>
public static partial class LuaSyntax
{
    private const byte PrecompiledMark = 0x1B;

    /// <summary>Compiles a script without running it. Null means that it would load. Any thread may call this.</summary>
    public static SyntaxError? Check(string file, ReadOnlySpan<byte> text)
    {
        var state = LuaLibraries.NewState();
        try
        {
            return Compile(state, file, text);
        }
        finally
        {
            lua_close(state);
        }
    }

    /// <summary>Pushes the script as a function, or pushes nothing and answers why.</summary>
    internal static unsafe SyntaxError? Compile(nint thread, string file, ReadOnlySpan<byte> text)
    {
        if (text.StartsWith(Encoding.UTF8.Preamble))
            text = text[Encoding.UTF8.Preamble.Length..];
        // Lua does not verify byte code, so a crafted chunk could read and write any memory.
        if (text is [PrecompiledMark, ..])
            return new(file, 0, "a precompiled chunk is refused");

        fixed (byte* start = text, name = Encoding.UTF8.GetBytes($"@{file}\0"), textOnly = "t\0"u8)
        {
            if (luaL_loadbufferx(thread, start, text.Length, name, textOnly) == 0)
                return null;
        }
        var message = LuaStack.ReadText(thread, -1);
        lua_pop(thread, 1);
        return Position().Match(message) is { Success: true } position
            ? new(file, int.Parse(position.Groups[1].ValueSpan), message[position.Length..])
            : new(file, 0, message);
    }

    [GeneratedRegex(@"^.*?:(\d{1,9}): ")]
    private static partial Regex Position();
}
