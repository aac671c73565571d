/*
 * Opens the account panels in the desktop player, without packing the project or starting the
 * game's own servers. A local PatchServer answers the account requests, and the panels learn its
 * address through a setting, so the service must exist before the settings are built.
 */
using System.CommandLine;
using Qmr.Client;
using Qmr.Desktop;
using Qmr.SampleServer;

namespace Qmr.Dev;

internal sealed class SdkPanelVerb() : Verb(
    "sdk-panel", "Opens the account SDK's test panel and PC account panel, against the sample's account service.", ProjectOption, DataOption)
{
    protected override int Run(ParseResult arguments, TextWriter log)
    {
        var project = ProjectOf(arguments);
        // The player's own folder: the panels act as this machine's game does, on the same stored account.
        var persistentFolder = PersistentFolderOf(arguments, project);
        using var site = new ScratchFolder(project.WorkPath("runs"));
        // Kept in the project's work folder and not in the scratch folder, so that accounts do not
        // depend on this run's site.
        var accounts = new AccountBook(Path.Combine(project.WorkPath("server"), "accounts"));
        using var service = new PatchServer(site.Root, accounts: new AccountService(accounts, ReportFault).AnswerAsync);
        log.WriteLine($"The account service answers at {service.Url}{PackOptions.AccountServicePath}.");

        var settings = project.Description.Settings;
        // Works on copies, the dictionary of values included, so the project's own description
        // keeps its account address.
        settings = settings with
        {
            Name = $"{settings.Name} SDK 面板",
            FirstScene = "",
            Values = new(settings.Values) { [DesktopBridge.AccountServiceSetting] = service.Url + PackOptions.AccountServicePath },
        };
        Environment.CurrentDirectory = project.Root;
        return DesktopPlayer.Play(project.AssetFolder, persistentFolder, settings, () =>
        {
            // For the font, which the project's built-in resources hold.
            UnpackedGame.Use(project);
            SdkPanelScene.Open();
        });
    }

    /// <summary>
    /// Called for a failed request while the window is open; it only reports, so the service goes
    /// on.
    /// </summary>
    private static void ReportFault(Exception error) => Console.Error.WriteLine($"The account service failed a request: {error.Message}");
}
