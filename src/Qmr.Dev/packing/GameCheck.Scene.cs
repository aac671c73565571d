/*
 * Tests on disk, without running the client, what the launch needs before any bundle is loaded,
 * and adds each gap to the shared Findings. Errors make Run throw at its end, while warnings are
 * only logged, so a check goes on after a gap where it can and one run lists many problems. JSON
 * passes through Parse, which reports bad files and gives null. Resolve then lays an object over
 * the template it is based on, and Flatten turns the tree into a sequence that the checks search
 * by name, tag or component.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Qmr.Client;

namespace Qmr.Dev;

// Assets/BuiltIn and the first scene: what the client reads and finds by name before any bundle has arrived.
internal static partial class GameCheck
{
    /// <summary>
    /// Resource names carry no extension, because HasResource compares them with StemOf, which cuts
    /// a file's extensions off.
    /// </summary>
    private const string ConfigPath = "conf/general_config";
    private const string BasicTexts = "NotInBundle/loading/basicstring";
    private const int LoadingPictures = 4;

    /// <summary>
    /// Hand-written files may hold comments and trailing commas, which the parser refuses by
    /// default.
    /// </summary>
    private static readonly JsonDocumentOptions Json = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The launch's own forms, whose templates lie among the built-in resources.</summary>
    private static readonly Type[] LaunchForms = [typeof(WndForm_LunchGame), typeof(WndForm_LoadingScreen)];

    private static void CheckBuiltIn(GameProject project, Findings found)
    {
        var folder = project.BuiltInFolder;
        if (!HasResource(folder, ConfigPath))
        {
            found.Errors.Add(
                $"{folder}: no {ConfigPath}. The client reads its BundleVersion first: write {ConfigPath}.asset.json as " +
                """{ "class": "ConfigGeneral", "AppName": "NAME", "BundleVersion": "1.0.0" }.""");
        }
        if (!HasResource(folder, BasicTexts))
            found.Errors.Add($"{folder}: no {BasicTexts}.xml, the launch's texts. Without it the launch stops at its first step.");
        // The pictures count from zero, so four of them are loading-0 to loading-3.
        foreach (var picture in Enumerable.Range(0, LoadingPictures).Select(index => $"NotInBundle/loading/loading-{index}"))
        {
            if (!HasResource(folder, picture))
                found.Warnings.Add($"{folder}: no {picture}, a picture of the loading screen, which then shows none in its turn.");
        }

        foreach (var form in LaunchForms)
        {
            var path = Path.Combine(folder, $"Prefabs/Menus/{form.Name}.template.json");
            if (!File.Exists(path))
            {
                found.Errors.Add($"{path}: missing. The launch shows this form before anything else.");
                continue;
            }
            var root = Parse(path, found);
            // The bindings come from the file's own root, before any template is merged in. When
            // Parse gave null the set is empty, so each needed field below is reported as well.
            var bound = root is null ? [] : BoundNames(root);
            // Resolved first, so that a button which comes from a base template counts too.
            if (root is not null && form == typeof(WndForm_LoadingScreen))
                CheckDialogButtons(path, Flatten(Resolve(root, folder, found)), found);
            var nullability = new NullabilityInfoContext();
            // The form's class itself says what must be bound: a public field that it declares, of
            // type SceneObject or of a class derived from Component, whose type is not marked
            // nullable. Declaring such a field with a question mark makes its binding optional
            // here; inherited fields are not looked at.
            foreach (var field in form.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                var isObject = field.FieldType == typeof(SceneObject) || field.FieldType.IsSubclassOf(typeof(Component));
                if (isObject && nullability.Create(field).ReadState == NullabilityState.NotNull && !bound.Contains(field.Name))
                    found.Errors.Add($"{path}: its WndProperty binds no \"{field.Name}\", which the launch uses.");
            }
        }
    }

    /// <summary>The answers that the launch's dialogs wait for, each of which some button of the loading screen must give.</summary>
    private static readonly (string Method, string Action, string Question)[] DialogAnswers =
    [
        (WndForm_LoadingScreen.DownloadAnswer, nameof(Action_Type.Confirm), "download the bundles"),
        (WndForm_LoadingScreen.DownloadAnswer, nameof(Action_Type.Cancel), "decline the download"),
        (WndForm_LoadingScreen.DialogAnswer, nameof(Action_Type.Confirm), "close the error and update dialog"),
    ];

    private static void CheckDialogButtons(string path, IEnumerable<SceneObjectNode> objects, Findings found)
    {
        // Method and action are kept as a pair, since both must stand on the same button. An
        // object without a WndClickMethod yields a pair of nulls, which equals no expected answer.
        var answers = objects.Select(node => node.Components.GetValueOrDefault(nameof(WndClickMethod)))
            .Select(click => (click?["_methodName"]?.ToString(), click?["btnAction"]?.ToString())).ToHashSet();
        foreach (var (method, action, question) in DialogAnswers.Where(answer => !answers.Contains((answer.Method, answer.Action))))
        {
            found.Errors.Add(
                $"{path}: no button lets the player {question}. Give one a WndClickMethod with \"_methodName\": \"{method}\" " +
                $"and \"btnAction\": \"{action}\"; without it the launch waits there for ever.");
        }
    }

    private static void CheckFirstScene(GameProject project, Findings found)
    {
        var scene = project.Description.Settings.FirstScene;
        if (scene == "")
        {
            found.Errors.Add($"{project.FilePath}: \"settings\" has no \"firstScene\". Name a scene of Assets/BuiltIn, such as \"Scenes/First\".");
            return;
        }
        var path = Path.Combine(project.BuiltInFolder, scene + SceneAsset.Extension);
        if (!File.Exists(path))
        {
            found.Errors.Add($"{project.FilePath}: the first scene, {path}, does not exist.");
            return;
        }
        // Parse has already reported why, and nothing below can be tested without a root.
        if (Parse(path, found) is not { } root)
            return;

        // Made a list because the checks below search it many times; Flatten alone would walk the
        // tree anew for each.
        var objects = Flatten(Resolve(root, project.BuiltInFolder, found)).ToList();
        // Gives the first match in Flatten's order, parents before their children, or null.
        SceneObjectNode? WithComponent(string component) => objects.Find(node => node.Components.ContainsKey(component));
        void Need(bool present, string what)
        {
            if (!present)
                found.Errors.Add($"{path}: {what}");
        }

        var main = WithComponent(nameof(Main));
        Need(main is not null, $"no object with the component Main, which starts the client: the window would stay black.");
        // The value is compared as text with the enum member's name, so a missing field fails as
        // well. A missing Main was reported just above and is not reported twice.
        if (main is not null && main.Components[nameof(Main)]?[nameof(Main.lunchProcID)]?.ToString() != nameof(EProcID.ProcessLunchGame))
            Need(false, $"\"{main.Name}\": its Main needs \"{nameof(Main.lunchProcID)}\": \"{nameof(EProcID.ProcessLunchGame)}\".");

        var gui = objects.Find(node => node.Name == SceneNames.GuiRoot);
        Need(gui is not null, $"no object \"{SceneNames.GuiRoot}\", under which every form is shown.");
        if (gui is not null)
        {
            foreach (var component in new[] { nameof(WndRoot), "Canvas" }.Where(component => !gui.Components.ContainsKey(component)))
                Need(false, $"\"{SceneNames.GuiRoot}\" has no component {component}.");
            // Only direct children count, and the name and the Camera must belong to the same
            // child.
            if (!gui.Children.Exists(child => child.Name == SceneNames.UICamera && child.Components.ContainsKey("Camera")))
                Need(false, $"\"{SceneNames.GuiRoot}\" has no child \"{SceneNames.UICamera}\" with a Camera, which draws the forms.");
        }
        Need(WithComponent(nameof(AssetBundleManager)) is not null, "no object with the component AssetBundleManager, which loads the bundles.");
        foreach (var proxy in new[] { nameof(SoundProxy), nameof(MusicProxy) })
        {
            // One object with the flag set is enough. A missing component or a missing "_isMain"
            // gives null, which is not equal to true.
            if (objects.Find(node => node.Components.GetValueOrDefault(proxy)?["_isMain"]?.GetValue<bool>() == true) is null)
                Need(false, $"no object with a {proxy} whose \"_isMain\" is true. Scripts reach the sound through {proxy}.main.");
        }

        // Without any SoundProxy the loop above has already added an error, so its children are
        // not asked for.
        if (objects.Find(node => node.Components.ContainsKey(nameof(SoundProxy))) is { } sound)
        {
            foreach (var (child, use) in new[] { (SceneNames.PositionalSound, "positional sounds"), (SceneNames.LoopSound, "looping sounds") })
            {
                if (!sound.Children.Exists(node => node.Name == child && node.Components.ContainsKey("SoundSource")))
                {
                    found.Warnings.Add(
                        $"{path}: \"{sound.Name}\" has no child \"{child}\" with a SoundSource, so {use} will not play. " +
                        "Give it one, inactive.");
                }
            }
        }
        if (!objects.Exists(node => node.Tag == SceneNames.MainCameraTag && node.Components.ContainsKey("Camera")))
            found.Warnings.Add($"{path}: no Camera tagged \"{SceneNames.MainCameraTag}\", so a map will not show.");
        if (WithComponent(nameof(MagicLoader)) is null)
            found.Warnings.Add($"{path}: no object with the component MagicLoader, so spells will not show.");
    }

    /// <summary>
    /// Any extension will do, and case is ignored.
    /// </summary>
    private static bool HasResource(string folder, string name) =>
        GameProject.FilesIn(folder).Any(file => string.Equals(StemOf(file.Name), name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The name by which the client loads a file: its path up to the first dot of its own name.</summary>
    private static string StemOf(string path)
    {
        // The search for the dot starts after the last slash, so a dot in a folder's name does not
        // cut the path. In "conf/general_config.asset.json" the slash gives 5 and the first dot is
        // at 19, which leaves "conf/general_config". Without a slash the search starts at 0.
        var slash = path.LastIndexOf('/') + 1;
        var dot = path.IndexOf('.', slash);
        return dot < 0 ? path : path[..dot];
    }

    private static JsonObject? Parse(string path, Findings found)
    {
        try
        {
            // An array, a plain value or a literal null is thrown as a JsonException too, so the
            // catch below reports it like a syntax error. Failures to read the file are not caught
            // here.
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: Json) as JsonObject
                ?? throw new JsonException("it holds no object");
        }
        catch (JsonException error)
        {
            found.Errors.Add($"{path}: this is no JSON object: {error.Message}");
            return null;
        }
    }

    /// <summary>The names that a template's root binds through its WndProperty.</summary>
    private static HashSet<string> BoundNames(JsonObject root)
    {
        var component = root["components"]?["WndProperty"];
        // WndProperty may be one object or an array of them; anything else binds nothing.
        var entries = component is JsonArray many ? many.OfType<JsonObject>() : component is JsonObject one ? [one] : [];
        return
        [
            .. entries.SelectMany(entry => entry["_properties"] as JsonArray ?? [])
                .Select(property => property?["_name"]?.ToString()).OfType<string>(),
        ];
    }

    /// <summary>An object of the scene with its template's parts, when it is based on one.</summary>
    private static SceneObjectNode Resolve(JsonObject node, string builtIn, Findings found, int depth = 0)
    {
        var components = new Dictionary<string, JsonNode?>();
        var children = new List<SceneObjectNode>();
        // The depth counts templates, not nesting: children are resolved at their parent's depth.
        // The limit ends a chain of templates that leads back to itself; at 16 the basedOn is
        // ignored.
        if (node["basedOn"]?.ToString() is { } basedOn && depth < 16)
        {
            var template = Path.Combine(builtIn, basedOn + Template.Extension);
            if (File.Exists(template) && Parse(template, found) is { } based)
            {
                // The copy was built for this call alone, so its dictionary and list can be
                // changed below without touching another node.
                var copy = Resolve(based, builtIn, found, depth + 1);
                (components, children) = (copy.Components, copy.Children);
            }
        }
        // Runs after the template's parts are taken over, so the object's own component replaces
        // the template's of the same name as a whole, not field by field.
        foreach (var (name, value) in node["components"] as JsonObject ?? [])
            components[name] = value;
        foreach (var child in (node["children"] as JsonArray ?? []).OfType<JsonObject>().Select(child => Resolve(child, builtIn, found, depth)))
        {
            // A child with the name of a known one adds to it instead of standing beside it. If
            // the template's "A" has a Camera and the object's "A" a SoundSource, one "A" with
            // both results. It keeps the first one's name and tag, and the two lists of children
            // are joined without matching names again.
            var same = children.FindIndex(known => known.Name == child.Name);
            if (same >= 0)
                children[same] = children[same] with { Components = Merged(children[same].Components, child.Components), Children = [.. children[same].Children, .. child.Children] };
            else
                children.Add(child);
        }
        // Name and tag are read from the object itself, not from its template. A missing name
        // becomes empty, a missing tag stays null.
        return new(node["name"]?.ToString() ?? "", node["tag"]?.ToString(), components, children);
    }

    /// <summary>
    /// On a shared key the second dictionary wins, as its pair comes last in the group. Without the
    /// grouping, ToDictionary would throw on the duplicate.
    /// </summary>
    private static Dictionary<string, JsonNode?> Merged(Dictionary<string, JsonNode?> first, Dictionary<string, JsonNode?> second) =>
        first.Concat(second).GroupBy(pair => pair.Key).ToDictionary(group => group.Key, group => group.Last().Value);

    private static IEnumerable<SceneObjectNode> Flatten(SceneObjectNode node) => node.Children.SelectMany(Flatten).Prepend(node);

    /// <summary>
    /// Components are keyed by their class name, which is why the checks look them up with nameof.
    /// </summary>
    private sealed record SceneObjectNode(string Name, string? Tag, Dictionary<string, JsonNode?> Components, List<SceneObjectNode> Children);
}
