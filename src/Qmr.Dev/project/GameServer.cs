namespace Qmr.Dev;

/// <summary>One entry of the server list. One without an address gets that of the login server which the tools start.</summary>
public sealed record GameServer
{
    public required int Id { get; init; }

    public required string Name { get; init; }

    /// <summary>Default: <see cref="Id"/>.</summary>
    public int? RealServerId { get; init; }

    public string? Ip { get; init; }

    public int? Port { get; init; }

    public int Status { get; init; }

    public int Recommend { get; init; }

    public string MergeServerId { get; init; } = "";
}
