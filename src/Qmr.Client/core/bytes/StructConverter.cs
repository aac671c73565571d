using System.Runtime.InteropServices;

namespace Qmr.Client;

/// <summary>Copies a whole record to or from bytes, laid out as its type's <see cref="StructLayoutAttribute"/> declares.</summary>
public static class StructConverter
{
    public static byte[] StructureToByteArray(object obj)
    {
        var image = new byte[Marshal.SizeOf(obj)];
        StructureToByteArray(image, 0, obj);
        return image;
    }

    public static int StructureToByteArray(byte[] bytearray, object obj) => StructureToByteArray(bytearray, 0, obj);

    /// <summary>Answers the size of the image, or 0 when it does not fit.</summary>
    public static int StructureToByteArray(byte[] bytearray, int offset, object obj)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        var size = Marshal.SizeOf(obj);
        if (bytearray.Length - offset < size)
            return 0;

        // The marshaller skips padding, which would otherwise keep whatever the array held.
        bytearray.AsSpan(offset, size).Clear();
        using var pinned = new PinnedGCHandle<byte[]>(bytearray);
        Marshal.StructureToPtr(obj, Marshal.UnsafeAddrOfPinnedArrayElement(bytearray, offset), fDeleteOld: false);
        return size;
    }

    public static int ByteArrayToStructure(ref object obj, byte[] bytearray)
    {
        var size = ByteArrayToStructure(ref obj, bytearray, 0);
        if (size == 0)
            ZXDebug.Log($"ByteArrayToStructure size error !!! struct size:{Marshal.SizeOf(obj)},receive size:{bytearray.Length}");
        return size;
    }

    /// <summary>Replaces <paramref name="obj"/> with a record of its type and answers its size, or 0 when the bytes are too few.</summary>
    public static int ByteArrayToStructure(ref object obj, byte[] bytearray, int offset)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        var size = Marshal.SizeOf(obj);
        if (bytearray.Length - offset < size)
            return 0;

        using var pinned = new PinnedGCHandle<byte[]>(bytearray);
        obj = Marshal.PtrToStructure(Marshal.UnsafeAddrOfPinnedArrayElement(bytearray, offset), obj.GetType())!;
        return size;
    }
}
