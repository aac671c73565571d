/*
 * Settles what goes into the player's package, then writes it. The constructor refuses a project
 * whose package settings do not hold up, and keeps the carried bundles and the account service's
 * address. Write runs later, inside the release's staging folder, once the key and the pack number
 * exist. The settings it writes last tie the client to the site: they hold its address, the public
 * key and the lowest pack to accept.
 */
using System.Globalization;
using System.IO.Enumeration;
using System.Security.Cryptography;
using Qmr.Client;

namespace Qmr.Dev;

/// <summary>What a player gets: the program, its settings, the built-in resources and the bundles that it carries.</summary>
internal sealed class PlayerPackage
{
    private const string BundleFolder = "Data/BundleData/";

    private readonly GameProject _project;
    private readonly PackOptions _options;
    private readonly SourceFile[] _builtIn;
    private readonly PackedBundle[] _carried;
    private readonly string _accountService;

    /// <summary>Checks what project.json says of the package.</summary>
    public PlayerPackage(GameProject project, PackOptions options, SourceFile[] builtIn, PackedBundle[] bundles)
    {
        (_project, _options, _builtIn) = (project, options, builtIn);
        var (patterns, scene) = (project.Description.Carried, project.Description.Settings.FirstScene);
        // Each pattern must match at least one bundle, even under Preinstall, so a misspelt name
        // stops the pack instead of silently leaving a bundle out. An empty list of patterns
        // passes.
        if (patterns.FirstOrDefault(pattern => !bundles.Any(bundle => Matches(pattern, bundle))) is { } unknown)
            throw new ToolException($"{project.FilePath}: there is no bundle \"{unknown}\" to be carried.");
        _carried = [.. bundles.Where(bundle => options.Preinstall || patterns.Any(pattern => Matches(pattern, bundle)))];

        var sceneFile = scene + SceneAsset.Extension;
        // The slash put before both names makes the match begin at a folder boundary: for the
        // scene Start, a file Start or Maps/Start with the extension counts, but Restart does not.
        // An empty scene name skips the check.
        if (scene != "" && !builtIn.Any(file => $"/{file.Name}".EndsWith($"/{sceneFile}", StringComparison.OrdinalIgnoreCase)))
            throw new ToolException($"{project.FilePath}: the first scene, {sceneFile}, is not in {project.BuiltInFolder}.");
        // Comes before the checks below, which read officeUrl and the account service's address as
        // present.
        if (NeededFields.MissingIn(project, options).FirstOrDefault() is { } missing)
            throw new ToolException(missing);
        if (UpdatePage.RefusalOf(project.Description.OfficeUrl!) is { } refusal)
            throw new ToolException($"{project.FilePath}: officeUrl {refusal}, so the client would not open it.");

        var accounts = (options.AccountServiceUrl ?? project.Description.AccountServiceUrl)!;
        if (Desktop.AccountServiceAddress.RefusalOf(accounts) is { } unsafeAddress)
            throw new ToolException($"{project.FilePath}: accountServiceUrl {unsafeAddress}, so the client would not log in there.");
        _accountService = accounts;
    }

    /// <summary>Fills an empty folder.</summary>
    public void Write(OutputFolder package, ECDsa key, long pack)
    {
        if (_options.IsForPlayers)
            CopyProgram(package);

        foreach (var file in _builtIn)
        {
            var target = file with { Name = $"Data/BuiltIn/{file.Name}" };
            // Compares the file under its own name, not the target: the new name would make the
            // two records unequal, and the font would be copied every time.
            if (file == DefaultFont.Font && !_options.IsForPlayers)
                package.Link(target);
            else
                package.Copy(target);
        }
        foreach (var bundle in _carried)
            package.Copy(new(BundleFolder + bundle.Listing.Name, bundle.Path));
        // Lists the carried bundles alone, so this manifest can be shorter than the site's.
        SignedManifest.Write(package, BundleFolder + PatchSite.ManifestName, _carried, key, pack);
        package.Write($"Data/{BuildSettings.FileName}", Settings(key, pack).ToJson());
    }

    /// <summary>
    /// Patterns leave out the extension, may use * and ?, and ignore case: "ui*" matches a bundle
    /// named UI_Main plus the extension.
    /// </summary>
    private static bool Matches(string pattern, PackedBundle bundle) =>
        FileSystemName.MatchesSimpleExpression(pattern + Bundle.Extension, bundle.Listing.Name);

    private static void CopyProgram(OutputFolder package)
    {
        // Runs inside Release.Publish, so a missing program still leaves the earlier package in
        // place.
        if (!File.Exists(Path.Combine(Checkout.PlayerFolder, "Qmr")))
            throw new ToolException($"The player's program is not in {Checkout.PlayerFolder}. Pack through ./run.sh, which builds it.");
        foreach (var file in GameProject.FilesIn(Checkout.PlayerFolder).Where(file => Path.GetExtension(file.Name) != ".pdb"))
            package.Copy(file);
    }

    private BuildSettings Settings(ECDsa key, long pack)
    {
        // A copy, so that the entries set below do not reach the project's own settings.
        var values = new Dictionary<string, string>(_project.Description.Settings.Values);
        // Later entries win: the pack's named values replace the project's, and the entries set
        // after this loop replace both. A named value therefore cannot change the public key or
        // the pack number.
        foreach (var (name, value) in _options.Values)
            values[name] = value;
        values[ResourcesPath.ContentHostSetting] = _options.PatchUrl;
        values[AppInfo.OfficeUrlSetting] = _project.Description.OfficeUrl!;
        values[Desktop.DesktopBridge.AccountServiceSetting] = _accountService;
        values[ManifestFile.PublicKeySetting] = SignedManifest.PublicKeyOf(key);
        // The floor of what the package takes from the site, which this same pack has just signed.
        values[AcceptedPacks.PackageSetting] = pack.ToString(CultureInfo.InvariantCulture);
        var settings = _project.Description.Settings;
        // A package that stays on this machine is always a development build; one for players is
        // so only if the project's settings say it.
        return settings with { Values = values, IsDevelopmentBuild = settings.IsDevelopmentBuild || !_options.IsForPlayers };
    }
}
