/*
 * Checks how templates and other assets are read from JSON and picture files, and how faults in
 * them are reported. Most tests store assets in a TestRun, build an object from an inline template
 * and inspect it. TemplateProbe is the component that those templates fill: it records at creation
 * which values had already been set, so a test can tell the order of loading. The later tests turn
 * to the store itself, with loads at once and in the background.
 */
namespace Qmr.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Fields_and_references_are_set_before_any_hook_and_a_copy_refers_to_its_own_parts()
    {
        _run.AddPicture("Art/Dot", Color.White);
        _run.AddBuiltIn("Art/Dot.asset.json", """{ "class": "Sprite", "Texture": "art/dot", "PixelsPerUnit": 2 }""");
        // "Child#TemplateProbe:1" means the second probe on the child, as the index counts from 0,
        // and ".." on that probe leads back to the parent. The inline text also has a comment and
        // a trailing comma, which the reader must accept.
        var original = _run.Create("""
            {
              // A comment.
              "components": { "TemplateProbe": { "_secret": 7, "Other": "Child#TemplateProbe:1", "Picture": "Art/Dot",
                "Rows": [{ "Target": "./Child", "Tint": "#FF000080" }] } },
              "children": [{ "name": "Child", "components": { "TemplateProbe": [{}, { "_secret": 8, "Other": ".." }] } }],
            }
            """);
        var copy = original.Copy();

        foreach (var root in new[] { original, copy })
        {
            var probe = root.Get<TemplateProbe>()!;
            // The root saw the child's 8 in its own OnCreate, so fields are set across the whole
            // tree before a hook runs.
            Assert.Equal((7, 8), probe.SeenAtCreation);
            // Going to the child and back must end at the same probe; a copy that still referred
            // to the original's parts would fail here.
            Assert.Same(probe, probe.Other!.Other);
            Assert.Same(root.Find("Child"), probe.Rows[0].Target);
            // The picture is 8 pixels wide and high, so at 2 pixels per unit the sprite measures
            // 4. The last two digits of the tint are alpha, 0x80 = 128.
            Assert.Equal((new Color32(255, 0, 0, 128), new Vector2(4)), (probe.Rows[0].Tint, probe.Picture!.Size));
        }
    }

    [Fact]
    public void An_object_based_on_a_template_changes_only_what_it_names()
    {
        _run.AddBuiltIn("Part.template.json", """
            { "components": { "TemplateProbe": { "_secret": 1, "Other": "Inner" } },
              "children": [{ "name": "Inner", "components": { "TemplateProbe": { "_secret": 2 } } }] }
            """);
        var root = _run.Create("""
            { "layer": "UI", "children": [{ "name": "A", "basedOn": "Part" },
              { "name": "B", "basedOn": "Part", "children": [{ "name": "Inner", "components": { "TemplateProbe": { "_secret": 3 } } }] }] }
            """);

        // B's child "Inner" is matched by name with the template's, so it changes that child's
        // value to 3 instead of adding a second child. The parent's own 1 comes from the template
        // in both.
        Assert.Equal([(1, 2), (1, 3)], root.Children.Select(child => child.Get<TemplateProbe>()!.SeenAtCreation));
        // The layer is named only on the root and reaches down to children that came from a
        // template.
        Assert.Equal(Layers.NumberOf("UI"), root.Find("B/Inner")!.Layer);
    }

    [Fact]
    public void An_object_based_on_a_template_keeps_the_place_that_the_template_gives_it()
    {
        _run.AddBuiltIn("Corner.template.json", """
            { "components": { "RectangleTransform": { "Pin": [1, 1], "AnchoredPosition": [-14, -14], "SizeDelta": [52, 52] } } }
            """);
        _run.AddBuiltIn("Box.template.json", """{ "components": { "RectangleTransform": { "SizeDelta": [100, 100] } } }""");
        var root = _run.Create("""
            { "components": { "RectangleTransform": {} }, "children": [{ "name": "Box", "basedOn": "Box",
              "components": { "RectangleTransform": { "SizeDelta": [400, 300] } },
              "children": [{ "name": "Close", "basedOn": "Corner", "components": { "TemplateProbe": {} } }, { "name": "Moved", "basedOn": "Corner",
                "components": { "RectangleTransform": { "AnchoredPosition": [-20, -30] } } }] }] }
            """).Copy();

        var (close, moved) = (root.Find("Box/Close")!.Rectangle!, root.Find("Box/Moved")!.Rectangle!);
        Assert.Equal((new Vector2(1), new Vector2(-14)), (close.Pivot, close.AnchoredPosition));
        // The box is 400 x 300 about its centre, so its upper right corner is at (200, 150). The
        // pinned pivot is 14 inside it, at (186, 136), and the centre of the 52-wide button 26
        // further in, at (160, 110).
        Assert.Equal(new Vector2(160, 110), close.Rect.Center + close.LocalPosition.AsVector2());
        Assert.Equal(new Vector2(-20, -30), moved.AnchoredPosition);
    }

    [Theory]
    [InlineData("\"active\": ]", "invalid")]
    [InlineData("\"colour\": 1", "Inline/A: an object has no \"colour\"")]
    [InlineData("\"layer\": \"sky\"", "no layer \"sky\"")]
    [InlineData("\"basedOn\": \"Inline\"", "there is no Template \"Inline\"")]
    [InlineData("\"components\": { \"Nothing\": {} }", "no component class \"Nothing\"")]
    [InlineData("\"components\": { \"TemplateProbe\": { \"Size\": 1 } }", "Inline/A, TemplateProbe.Size: TemplateProbe has no such field")]
    [InlineData("\"components\": { \"TemplateProbe\": { \"_secret\": 1.5 } }", "TemplateProbe._secret")]
    [InlineData("\"components\": { \"TemplateProbe\": { \"Other\": \"B\" } }", "there is no object \"B\"")]
    [InlineData("\"components\": { \"TemplateProbe\": { \"Other\": \"..\" } }", "\"Inline\" has no TemplateProbe")]
    [InlineData("\"components\": { \"TemplateProbe\": { \"Picture\": \"../x\" } }", "there is no Sprite \"../x\"")]
    [InlineData("\"components\": { \"TemplateProbe\": { \"Rows\": [{ \"Tint\": \"red\" }] } }", "Rows[0].Tint: \"red\" is no colour")]
    public void A_fault_names_its_file_line_and_place_and_leaves_no_object(string property, string complaint)
    {
        // The faulty property stands on the second line of the text, which is the line that the
        // message must give.
        var error = Assert.Throws<AssetException>(() => _run.Create($$"""
            { "children": [
              { "name": "A", {{property}} }
            ] }
            """));

        Assert.Contains("Inline.template.json:2: ", error.Message);
        Assert.Contains(complaint, error.Message);
        // The root and its children must be gone too, not only the object with the fault.
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void An_asset_is_loaded_once_however_it_is_asked_for()
    {
        _run.AddPicture("Art/Dot", Color.White);
        _run.AddBuiltIn("Art/Bad.png", "no picture");
        // Both loads are only begun here. The load on the next line asks for the same picture
        // before they are waited for, under another spelling and with its extension, and must
        // share the result.
        var (good, bad) = (BuiltInResources.Store.LoadAsync("art/DOT", typeof(Texture)), BuiltInResources.Store.LoadAsync("Art/Bad", typeof(Sprite)));
        var atOnce = BuiltInResources.Load<Texture>("Art/Dot.png");
        _run.StepUntil(() => good.IsDone && bad.IsDone);

        Assert.Same(atOnce, good.Result);
        // A failed background load does not throw; it ends as done and carries its error.
        Assert.Contains("Art/Bad.png", bad.Error!.Message);
        // A name that exists only as other types gives null, not an error.
        Assert.Null(BuiltInResources.Load<Template>("Art/Dot"));
    }

    [Fact]
    public void A_load_in_the_background_decodes_the_pictures_of_the_pieces_that_it_names_off_the_main_thread()
    {
        _run.AddPicture("Art/Dot", Color.White);
        _run.AddBuiltIn("Art/Dot.asset.json", """{ "class": "Sprite", "Texture": "Art/Dot" }""");
        _run.AddBuiltIn("Inline.template.json", """{ "components": { "TemplateProbe": { "Picture": "Art/Dot" } } }""");
        // Built on the test's own thread, since the store takes the thread that constructs it for
        // the main one.
        var store = new WatchedStore(_run.Folder.PathOf("Data/BuiltIn"));

        var load = store.LoadAsync("Inline", typeof(Template));
        _run.StepUntil(() => load.IsDone);

        Assert.Equal(new Vector2(8), ((Template)load.Result!).Root.Get<TemplateProbe>()!.Picture!.Size);
        Assert.DoesNotContain("Art/Dot.png", store.OpenedOnMainThread);
    }

    /// <summary>Notes the files that the main thread opens.</summary>
    private sealed class WatchedStore(string folder) : FolderStore(folder)
    {
        private readonly int _mainThread = Environment.CurrentManagedThreadId;

        public List<string> OpenedOnMainThread { get; } = [];

        public override Stream OpenFile(string file)
        {
            // The list is touched by the main thread alone, so it needs no lock.
            if (Environment.CurrentManagedThreadId == _mainThread)
                OpenedOnMainThread.Add(file);
            return base.OpenFile(file);
        }
    }

    [Fact]
    public void A_picture_that_claims_more_data_than_it_has_is_refused_before_that_is_allocated()
    {
        var file = Texture.White.EncodePng();
        // A PNG chunk has its length, four bytes with the highest first, before its type. Setting
        // the first byte to 0x30 claims some 800 million bytes of data.
        file[file.AsSpan().IndexOf("IDAT"u8) - 4] = 0x30;
        Assert.Contains("cut short", Assert.Throws<InvalidDataException>(() => Texture.Decode(file)).Message);
    }

    private sealed class TemplateProbe : Component
    {
        /// <summary>
        /// Marks a member that templates may set, private ones included. The -1 would show in
        /// SeenAtCreation if the hook ran before the value was set.
        /// </summary>
        [Stored]
        private int _secret = -1;

        [Stored]
        public TemplateProbe? Other { get; set; }

        [Stored]
        public Sprite? Picture { get; set; }

        [Stored]
        public List<Row> Rows { get; set; } = [];

        public (int Own, int? Others) SeenAtCreation { get; private set; }

        /// <summary>
        /// Others is null when no other probe is referred to, and -1 when that probe's fields are
        /// not set yet.
        /// </summary>
        protected override void OnCreate() => SeenAtCreation = (_secret, Other?._secret);
    }

    private sealed class Row
    {
        [Stored]
        public SceneObject? Target { get; set; }

        [Stored]
        public Color32 Tint { get; set; }
    }
}
