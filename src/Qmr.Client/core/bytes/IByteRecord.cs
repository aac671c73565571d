namespace Qmr.Client;

/// <summary>A record that <see cref="BAToS"/> and <see cref="SToBA"/> can nest in a stream of bytes.</summary>
public interface IByteRecord
{
    /// <summary>Fills the record from <paramref name="data"/> and answers the index just after its last byte.</summary>
    int ByteArrayToStructure(byte[] data, int startIndex);

    byte[] StructureToByteArray();
}
