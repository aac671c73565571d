namespace Qmr.SampleServer;

/// <summary>One message of the game protocol.</summary>
/// <param name="IsCompressed">The body travels as a zlib stream. One that would grow too large for a frame that way travels raw.</param>
public sealed record Message(ushort Protocol, byte[] Body, uint UserId = 0, bool IsCompressed = false);
