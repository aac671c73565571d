namespace Qmr.Client;

/// <summary>The sizes in bytes of an event file's header and of one of its records.</summary>
public static class BIN_CONST
{
    public const int BIN_HEADER_SIZE = 16;
    public const int BIN_DATA_SIZE = 208;
}
