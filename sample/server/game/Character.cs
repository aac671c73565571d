namespace Qmr.SampleServer;

/// <summary>A name that an account plays under, in one world: an entry of the server list.</summary>
public sealed record Character(uint Id, string Name, uint World);
