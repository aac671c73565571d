using System.Text.RegularExpressions;
using Qmr.Client;
using Qmr.Lua;

namespace Qmr.Dev;

// The scripts run as the launch runs them, in the client's own script host, and then the names that the client will call are
// looked up in what they defined.
internal static partial class GameCheck
{
    private const string LoginProcess = nameof(EProcID.ProcessLoginGame);

    /// <summary>The ids of the client's own forms, for which it asks the scripts for no name.</summary>
    private static readonly int[] OwnFormIds = [0, 3, 5, 6];

    /// <summary>The form ids for which the game's name function is asked; the client's own forms lie far below.</summary>
    private const int FormIdsAsked = 4096;

    /// <summary>What the client calls on its way to the game's first form. A game that lacks one of them cannot show it.</summary>
    private static readonly ScriptCall[] OnTheWay =
    [
        new(LoginProcess, ScriptNames.Instance, "when the launch hands over to the login process, for the process's script object"),
        new(ScriptNames.ProcessBase, ScriptNames.SetProcessC, "right after that, with the object and the process"),
        new(LoginProcess, ScriptNames.V_Enter, "when the login process begins; it answers 1 to go on", MayInherit: true),
        new(ScriptNames.EWndFormID, ScriptNames.GetWndformName, "for the name of the table of each form that the game opens"),
        new(ScriptNames.WndForm, ScriptNames.SetWndFormC, "when a form is made, with its object and the form"),
        new(ScriptNames.WndForm, ScriptNames.InitTables, "when a form is made, after SetWndFormC"),
        new(ScriptNames.WndForm, ScriptNames.WndPropertyData, "for each WndProperty entry of a form's template"),
        new(ScriptNames.ProcessBase, ScriptNames.CheckHideMainUI, "after each form is created"),
    ];

    /// <summary>What each form's own table must give, looked up for the forms that the game's name function names.</summary>
    private static readonly (string Name, string When)[] FormCalls =
    [
        (ScriptNames.Instance, "for the form's script object"),
        (ScriptNames.GetPrefab, "for the path of the form's template"),
        (ScriptNames.V_Create, "when its template is built; it answers 1 to show the form"),
    ];

    private static void Rehearse(GameProject project, Findings found)
    {
        // A run in this process would lose its statics to the rehearsal's; only tests pack while one is live.
        if (Machine.HasRun)
            throw new InvalidOperationException("The scripts cannot be rehearsed while a run of the client is live in this process.");
        using var scratch = new ScratchFolder(project.WorkPath("rehearsals"));
        using var host = new WindowlessHost(
            new() { Settings = new(), DataFolder = scratch.Root, PersistentFolder = scratch.Root }, typeof(Main).Assembly);
        Main.bLoadLuaBundle = false;
        ScriptFileLoader.Instance.AddSearchFolder(project.ScriptFolder);
        var scripts = new SceneObject("Scripts").Add<LuaManager>();
        Main.LuaMgr = scripts;
        try
        {
            scripts.InitStart();
            scripts.DoFile(ScriptNames.GameFile);
        }
        catch (LuaException error)
        {
            if (error.Message == LuaManager.NoMain)
            {
                found.Errors.Add(
                    $"{Path.Combine(project.ScriptFolder, ScriptNames.MainFile)}: defines no global function {ScriptNames.Main}. " +
                    $"The client calls {ScriptNames.Main}() right after the file has run: write \"function {ScriptNames.Main}() end\".");
            }
            else
            {
                var first = error.Message.Split('\n')[0];
                found.Errors.Add(ScriptError().Match(first) is { Success: true } at
                    ? $"{ScriptProbe.PathOf(project.ScriptFolder, at.Groups[1].Value)}:{at.Groups[2].Value}: {at.Groups[3].Value}, " +
                        "where the launch runs the scripts."
                    : $"{project.ScriptFolder}: the scripts stop with an error where the launch runs them: {first}");
            }
            return;
        }

        var probe = new ScriptProbe(scripts.State, project.ScriptFolder);
        var onTheWay = OnTheWay.AsEnumerable();
        if (project.Description.Servers.Length > 0)
        {
            onTheWay = onTheWay.Append(
                new(ScriptNames.AccountClientData, ScriptNames.AddServerList, "once for each server of project.json, when the launch hands over"));
        }
        foreach (var call in onTheWay)
        {
            if (probe.Miss(call) is { } miss)
                found.Errors.Add($"{miss} The loading screen would stay for ever.");
        }

        var later = new List<ScriptCall>
        {
            new(LoginProcess, ScriptNames.V_Leave, "when the game leaves the login process; it answers 1", MayInherit: true),
        };
        if (TemplatesAskForTexts(project))
            later.Add(new(ScriptNames.GameDataMgr, ScriptNames.GetUIText, "for each text \"##id\" of a template"));
        foreach (var (form, id) in probe.FormsNamed(OwnFormIds, FormIdsAsked))
            later.AddRange(FormCalls.Select(call => new ScriptCall(form, call.Name, $"{call.When}, when form {id} is made", MayInherit: false)));
        foreach (var call in later)
        {
            if (probe.Miss(call) is { } miss)
                found.Warnings.Add(miss);
        }
    }

    [GeneratedRegex(@"^([\w./-]+):(\d+): (.*)$")]
    private static partial Regex ScriptError();

    private static bool TemplatesAskForTexts(GameProject project) =>
        GameProject.FilesIn(project.BundleFolder).Concat(GameProject.FilesIn(project.BuiltInFolder))
            .Where(file => file.Name.EndsWith(Template.Extension, StringComparison.OrdinalIgnoreCase))
            .Any(file => File.ReadAllText(file.Path).Contains("##", StringComparison.Ordinal));
}

/// <summary>A function that the client calls by the name of its table and its own.</summary>
/// <param name="MayInherit">The client finds it through the table's metatable too.</param>
internal sealed record ScriptCall(string Table, string Name, string When, bool MayInherit = false);
