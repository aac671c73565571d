using System.Security.Cryptography;
using System.Text;

namespace Qmr.Client;

/// <summary>
/// How names and texts lie in the script bundle, for the packer that writes it and the client that reads it.
/// It keeps scripts from a casual look and is no encryption: the key lies beside the text.
/// </summary>
public static class ScriptScramble
{
    private const int KeyLength = 8;

    /// <summary>A script's list entry and asset. Keys come from the name, so equal input gives equal bundles.</summary>
    public static (LuaFileListHolder.LuaFileDataHolder Entry, LuaScriptHolder Script) Scramble(string moduleName, byte[] text)
    {
        var name = Encoding.UTF8.GetBytes(moduleName);
        var digest = SHA256.HashData(name);
        var nameKey = KeyFrom(digest.AsSpan(16, KeyLength));
        var textKey = KeyFrom(digest.AsSpan(24, KeyLength));
        return (
            new() { data1 = Convert.ToHexStringLower(digest, 0, 16), data2 = nameKey, data3 = Xor(name, NameByte(nameKey)) },
            new() { data1 = textKey, data2 = Xor(text, TextByte(textKey)) });
    }

    /// <summary>The module name of a list entry; empty when the entry has no key or no name.</summary>
    public static string NameOf(LuaFileListHolder.LuaFileDataHolder? entry) =>
        entry is { data2.Length: > 0, data3: not null } ? Encoding.UTF8.GetString(Xor(entry.data3, NameByte(entry.data2))) : "";

    /// <summary>A fresh copy of a script's plain text; null when the asset has no key or no text.</summary>
    public static byte[]? TextOf(LuaScriptHolder script) =>
        script is { data1.Length: > 0, data2: not null } ? Xor(script.data2, TextByte(script.data1)) : null;

    private static byte NameByte(byte[] key) => key[key[0] % key.Length];

    private static byte TextByte(byte[] key) => key[key[^1] % key.Length];

    // A key byte of zero would leave the text as it is.
    private static byte[] KeyFrom(ReadOnlySpan<byte> random) => Array.ConvertAll(random.ToArray(), value => (byte)(value | 0x80));

    private static byte[] Xor(byte[] bytes, byte key)
    {
        var result = new byte[bytes.Length];
        for (var i = 0; i < bytes.Length; i++)
            result[i] = (byte)(bytes[i] ^ key);
        return result;
    }
}
