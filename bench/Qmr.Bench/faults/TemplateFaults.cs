/*
 * Builds random JSON templates from component classes found by reflection and feeds each one
 * through loading, creation, a drag and destruction. SetUp must come first, because it fills the
 * class list that Generate draws from. Generate nests three objects and writes their components
 * through mutually recursive text helpers, which choose a literal by each member's type. Feed
 * accepts an AssetException from loading or creating as a proper refusal; other exceptions leave
 * it.
 */
using System.Collections;
using System.Text;
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>Templates of any components with any values in their fields. Those that load are put on a canvas, stepped and dragged.</summary>
public sealed class TemplateFaults : InputFaults
{
    /// <summary>
    /// JSON literals for floats and vector parts. "1" stands twice, so it comes up in 2 draws of
    /// 13.
    /// </summary>
    private static readonly string[] Numbers = ["0", "1", "1", "2", "-1", "0.5", "3", "10", "100", "0.0001", "1e9", "-1e9", "2147483647"];
    /// <summary>
    /// "A", "A/B" and "C" match the objects that Generate nests under Root, so some references can
    /// resolve.
    /// </summary>
    private static readonly string[] Paths = [".", "..", "", "A", "A/B", "C"];

    // Those of which a game has one, and which start whole subsystems.
    private static readonly Type[] Singletons = [typeof(Main), typeof(LuaManager), typeof(AssetBundleManager), typeof(PlayerCamControl), typeof(WndRoot)];

    private Type[] _classes = [];

    protected override string Subject => "templates";
    protected override int Count => 100_000;

    protected override void SetUp(TestRun run)
    {
        // Value writes "dot" for every Sprite or Texture member, so the picture must exist under
        // that name.
        run.AddPicture("dot", Color.White);
        run.WithUiRoot().WithMain();
        // Classes with fewer than two stored members are left out. Except also removes duplicates,
        // should both assemblies be the same one.
        _classes =
        [
            .. new[] { typeof(Component), typeof(Main) }.SelectMany(type => type.Assembly.GetExportedTypes())
                .Where(type => type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, IsGenericType: false })
                .Where(type => StoredMember.Of(type).Length > 1).Except(Singletons),
        ];
    }

    protected override byte[] Generate()
    {
        var json = Object("Root", $"{Object("A", Object("B", ""))},{Object("C", "")}");
        // One input in four is damaged as text; the others keep their structure, to get past the
        // parser and into the components.
        return Encoding.UTF8.GetBytes(Random.Next(4) == 0 ? Random.Mutate(json) : json);
    }

    protected override void Feed(TestRun run, byte[] input)
    {
        using var store = new MemoryStore("Any.template.json", input);
        SceneObject made;
        try
        {
            // "Any" has to match the file name given to the store above.
            made = store.Load<Template>("Any")!.Create(WndRoot.root);
        }
        catch (AssetException)
        {
            return;
        }
        run.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(30), frames: 2);
        made.DestroyNow();
        // Runs a frame after the removal, so that a leftover use of the destroyed object shows up
        // under this input.
        run.Step();
    }

    private string Object(string name, string children) => $$"""
        { "name": "{{name}}", "components": { "RectangleTransform": { "SizeDelta": [200, 100] }, {{Several(2, () => Component(Random.Pick(_classes)))}} },
          "children": [{{children}}] }
        """;

    private string Component(Type type) => $"\"{type.Name}\": {Record(type)}";

    private string Record(Type type)
    {
        // Takes about a quarter of the members. The query is lazy and draws at random as it runs,
        // so enumerate it only once. Value comes back here for plain classes, which nests records.
        var members = StoredMember.Of(type).Where(_ => Random.Next(4) == 0).Select(member => (member.Name, Value: Value(member.Type)));
        return $"{{ {string.Join(", ", members.Where(member => member.Value != "").Select(member => $"\"{member.Name}\": {member.Value}"))} }}";
    }

    /// <summary>Empty for a kind of value that would only ever be refused.</summary>
    private string Value(Type type) => (type = Nullable.GetUnderlyingType(type) ?? type) switch
    {
        _ when type == typeof(bool) => Random.Pick(["true", "false"]),
        _ when type == typeof(string) => Random.Pick(["\"\"", "\"文字 text\""]),
        _ when type == typeof(float) => Random.Pick(Numbers),
        _ when type == typeof(int) => Random.Pick(["0", "1", "2", "5", "-1", "1000", "2147483647", "-2147483648"]),
        _ when type.IsEnum => $"\"{Random.Pick(Enum.GetNames(type))}\"",
        _ when type == typeof(Vector2) || type == typeof(Spread) => Vector(2),
        _ when type == typeof(Vector3) || type == typeof(Quaternion) => Vector(3),
        _ when type == typeof(Vector4) || type == typeof(Rect) || type == typeof(Color) => Vector(4),
        _ when type == typeof(Curve) => $"[{Several(3, () => Vector(2))}]",
        _ when type == typeof(Sprite) || type == typeof(Texture) => "\"dot\"",
        _ when type == typeof(SceneObject) || type.IsAssignableTo(typeof(Transform)) => $"\"{Random.Pick(Paths)}\"",
        _ when type.IsAssignableTo(typeof(IList)) => $"[{Several(3, () => Value(type.GetElementType() ?? type.GenericTypeArguments[0]))}]",
        _ when type.IsClass && !type.IsAssignableTo(typeof(EngineObject)) && type.GetConstructor([]) is not null => Record(type),
        _ => "",
    };

    private string Vector(int length) => $"[{string.Join(", ", Random.GetItems(Numbers, length))}]";

    /// <summary>
    /// Draws 0 to most items, both included, then drops empty ones: a list of an unsupported
    /// element type becomes "[]".
    /// </summary>
    private string Several(int most, Func<string> item) =>
        string.Join(", ", Enumerable.Range(0, Random.Next(most + 1)).Select(_ => item()).Where(text => text != ""));
}
