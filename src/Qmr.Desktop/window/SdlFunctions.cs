/*
 * Works out where functions that the loaded SDL library does not export lie in this process. Find
 * takes one exported function, asks dladdr for the library's file and load address, and has
 * Offsets read the symbol table from that file on disk. Each offset added to the load address is
 * the function's address. The answer is all or nothing: one missing name or an unreadable file
 * gives null.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using SDL;

namespace Qmr.Desktop;

/// <summary>Finds functions of the loaded SDL library that it does not export, by the names in its symbol table.</summary>
internal static unsafe class SdlFunctions
{
    private const int SymbolTable = 2, Function = 2, SymbolSize = 24, SectionSize = 64;

    /// <summary>The address of each named function in this process, or none when the library's file does not name them all.</summary>
    public static nint[]? Find(string[] names)
    {
        if (!NativeLibrary.TryLoad("SDL3", typeof(SDL3).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "SDL_CreateWindow", out var exported)
            || dladdr(exported, out var place) == 0 || place.FileName == 0)
            return null;
        try
        {
            var offsets = Offsets(File.ReadAllBytes(Marshal.PtrToStringUTF8(place.FileName)!), names);
            return offsets is null ? null : Array.ConvertAll(offsets, offset => place.Base + (nint)offset);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>Reads a 64-bit little-endian ELF file's symbol table for the named functions' offsets in the loaded library.</summary>
    private static long[]? Offsets(ReadOnlySpan<byte> elf, string[] names)
    {
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007FELF"u8) || elf[4] != 2 || elf[5] != 1)
            return null;
        var sectionsAt = (int)BinaryPrimitives.ReadInt64LittleEndian(elf[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        var found = new long[names.Length];
        for (var section = 0; section < sectionCount; section++)
        {
            var header = elf.Slice(sectionsAt + section * SectionSize, SectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                continue;
            var symbols = elf.Slice((int)BinaryPrimitives.ReadInt64LittleEndian(header[0x18..]),
                (int)BinaryPrimitives.ReadInt64LittleEndian(header[0x20..]));
            // The symbol table's header gives the index of the section that holds its names: with
            // sectionsAt 1000 and index 5, that section's header is at 1000 + 5 * 64 = 1320.
            var strings = elf.Slice(sectionsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * SectionSize, SectionSize);
            var text = elf.Slice((int)BinaryPrimitives.ReadInt64LittleEndian(strings[0x18..]),
                (int)BinaryPrimitives.ReadInt64LittleEndian(strings[0x20..]));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                // The low four bits hold the symbol's type and the high four its binding: 0x12 &
                // 0xF is 2, a function.
                if ((symbol[4] & 0xF) != Function)
                    continue;
                var name = text[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                var index = Array.IndexOf(names, Encoding.UTF8.GetString(name[..name.IndexOf((byte)0)]));
                // The first non-zero offset for a name wins. IndexOf gives only the first match,
                // so a name listed twice leaves its second slot at 0, and the whole search then
                // gives null.
                if (index >= 0 && found[index] == 0)
                    found[index] = BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
            }
        }
        return Array.TrueForAll(found, offset => offset != 0) ? found : null;
    }

    /// <summary>
    /// dladdr fills this by position, so the order and sizes of the fields must stay as they are.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct LibraryPlace
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc.so.6")]
    private static extern int dladdr(nint address, out LibraryPlace place);
}
