using System.Net;

namespace Qmr.Dev;

/// <summary>What one pack adds to the project: where its servers are, and whom the package is for.</summary>
/// <param name="PatchUrl">The address of the site's document root.</param>
public sealed record PackOptions(string PatchUrl)
{
    /// <summary>Where the sample's account service answers below the loopback site that serves it.</summary>
    public const string AccountServicePath = "/accounts";

    public string PatchUrl { get; } =
        Uri.TryCreate(PatchUrl, UriKind.Absolute, out var uri) && uri is { Scheme: "http" or "https", Query: "", Fragment: "" }
            ? PatchUrl.TrimEnd('/')
            : throw new ToolException($"The patch URL must be an http or https address without a query, not \"{PatchUrl}\".");

    /// <summary>The account service that the package logs in to, in place of the one that project.json names.</summary>
    public string? AccountServiceUrl { get; init; }

    /// <summary>The project is a part of a game, as a test's may be: the pack does not check that the client could start it.</summary>
    public bool IsPartOfGame { get; init; }

    /// <summary>The package carries every bundle.</summary>
    public bool Preinstall { get; init; }

    /// <summary>The package is to leave this machine: it gets the player's program, and copies where links would do here.</summary>
    public bool IsForPlayers { get; init; }

    /// <summary>The address of each server that project.json lists without one.</summary>
    public IPEndPoint? LoginServer { get; init; }

    /// <summary>Named values of the build settings, such as hosts, that take the place of the project's.</summary>
    public IReadOnlyDictionary<string, string> Values { get; init; } = new Dictionary<string, string>();
}
