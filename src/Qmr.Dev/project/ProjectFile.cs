using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qmr.Dev;

/// <summary>The content of project.json, which docs/bundles.md describes.</summary>
public sealed record ProjectFile
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The package's build settings, to whose values the packer adds the patch host and the public key.</summary>
    public BuildSettings Settings { get; init; } = new();

    /// <summary>Bundle name to source folder. A name that ends in "/*" makes a bundle of each file or sub-folder there.</summary>
    public Dictionary<string, string?> Bundles { get; init; } = [];

    /// <summary>The bundles that the package carries. A "*" stands for any text.</summary>
    public string[] Carried { get; init; } = [];

    public GameServer[] Servers { get; init; } = [];

    /// <summary>Packages older than this are told to update.</summary>
    public string OldestVersion { get; init; } = "0.0.0";

    /// <summary>The maker's web page, which the update dialog opens: https, or http on this machine. A pack needs it.</summary>
    public string? OfficeUrl { get; init; }

    /// <summary>
    /// Where the client logs in: https, or http on loopback. A pack needs it; serve puts its own stand-in in its place. Never derived
    /// from the patch address, since whoever serves the patch site, as a CDN, would then read the passwords.
    /// </summary>
    public string? AccountServiceUrl { get; init; }

    /// <summary>The data-version tag that the scripts can read.</summary>
    public string DataVersion { get; init; } = "1";

    public static ProjectFile Read(string path)
    {
        try
        {
            var file = JsonSerializer.Deserialize<ProjectFile>(File.ReadAllText(path), Format);
            if (file is null || file.Carried.Contains(null) || file.Servers.Contains(null))
                throw new ToolException($"{path}: null is allowed only as the folder of an empty bundle.");
            if (!Version.TryParse(file.OldestVersion, out var version) || version is not { Build: >= 0, Revision: < 0 })
                throw new ToolException($"{path}: oldestVersion must be three numbers, as in 1.0.0.");
            return file;
        }
        catch (JsonException error)
        {
            throw new ToolException($"{path}:{error.LineNumber + 1}: {ProjectFileErrors.Explain(error)}", error);
        }
    }
}
