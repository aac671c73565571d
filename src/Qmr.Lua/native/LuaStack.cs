using System.Runtime.CompilerServices;
using System.Text;

namespace Qmr.Lua;

/// <summary>Moves texts and bytes on and off a Lua stack.</summary>
internal static unsafe class LuaStack
{
    private const int ShortText = 128;

    public static void PushBytes(nint thread, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes.IsEmpty ? "\0"u8 : bytes)
            lua_pushlstring(thread, start, bytes.Length);
    }

    [SkipLocalsInit]
    public static void PushText(nint thread, string text)
    {
        Span<byte> buffer = stackalloc byte[ShortText * 3];
        PushBytes(thread, text.Length <= ShortText ? buffer[..Encoding.UTF8.GetBytes(text, buffer)] : Encoding.UTF8.GetBytes(text));
    }

    /// <summary>The bytes of a string, valid while it stays on the stack. A number is turned into a string in its place.</summary>
    public static ReadOnlySpan<byte> ReadBytes(nint thread, int index)
    {
        nint length;
        var start = lua_tolstring(thread, index, &length);
        return new(start, (int)length);
    }

    public static string ReadText(nint thread, int index) => Encoding.UTF8.GetString(ReadBytes(thread, index));

    /// <summary>Pushes a field of the table at an absolute index, without consulting its metatable.</summary>
    public static void PushField(nint thread, int table, ReadOnlySpan<byte> name)
    {
        PushBytes(thread, name);
        lua_rawget(thread, table);
    }
}
