/*
 * Copies a text's bytes into the buffer, cut to leave room for the closing zero; the decoding
 * methods read back up to the first zero.
 */
using System.Text;

namespace Qmr.Client;

/// <summary>A text in a buffer of fixed size, ended by a zero byte.</summary>
public sealed class FixedString(int initSize, Encoding? encoding = null)
{
    private readonly byte[] byteArrayData = new byte[initSize];
    private readonly Encoding encoding = encoding ?? Encoding.UTF8;

    public int ContentByteLength { get; private set; }

    public static implicit operator string(FixedString text) => text.toText();

    public void assignString(string? text)
    {
        if (text == null)
            EngineLog.Error("assign String can not be null!!!");
        else
            assignString(encoding.GetBytes(text));
    }

    public void assignString(byte[] bytes)
    {
        var nSize = byteArrayData.Length;
        if (bytes.Length > nSize)
        {
            ZXDebug.LogWarning(
                $"assign string length({bytes.Length}) greater than current size limit({nSize}).it will cause loss of data!!!");
        }
        if (nSize == 0)
            return;

        // One byte is kept for the zero: with a size of 8, a 10-byte text keeps 7 bytes and the
        // zero goes to index 7.
        ContentByteLength = Math.Min(bytes.Length, nSize - 1);
        bytes.AsSpan(0, ContentByteLength).CopyTo(byteArrayData);
        byteArrayData[ContentByteLength] = 0;
    }

    /// <summary>
    /// Hands out the buffer itself, whose bytes after the zero may be left from a longer earlier
    /// text.
    /// </summary>
    public byte[] toBytes() => byteArrayData;

    public string toText() => Decode(encoding);

    public string toUTF8() => Decode(Encoding.UTF8);

    public string toASCII() => Decode(Encoding.ASCII);

    public string toUTF32() => Decode(Encoding.UTF32);

#pragma warning disable SYSLIB0001 // The encoding is obsolete, but decoding it is this method's whole job.
    public string toUTF7() => Decode(Encoding.UTF7);
#pragma warning restore SYSLIB0001

    /// <summary>
    /// A buffer of size 0 holds no zero, so IndexOf gives -1, which Max turns into a length of 0.
    /// </summary>
    private string Decode(Encoding with) => with.GetString(byteArrayData, 0, Math.Max(0, Array.IndexOf(byteArrayData, (byte)0)));
}
