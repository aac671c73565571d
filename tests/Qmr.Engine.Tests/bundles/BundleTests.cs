/*
 * Packs a tiny game into bundles, starts it, and checks how bundles are opened, searched, unloaded
 * and refused. xUnit makes a new instance for each test, so each has its own packed files and may
 * damage them freely. Most tests go through Open, which looks the bundle up in the packed manifest
 * and steps the run until the operation is done. A test that alters a file must do so before
 * opening it.
 */
using System.Runtime.CompilerServices;

namespace Qmr.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// The plain rule puts a whole folder into one bundle, shared.pkb. The one with the star gives
    /// each asset its own, here forms/bag.pkb and forms/town.pkb.
    /// </summary>
    private readonly TestGame _game = new("""{ "bundles": { "shared": "Shared", "forms/*": "Forms" } }""");
    private readonly TestRun _run;

    /// <summary>
    /// The assets must be written before Pack, which builds the bundles from them. The template in
    /// Bag uses a picture from Shared, which makes one bundle depend on the other.
    /// </summary>
    public BundleTests()
    {
        _game.WritePicture("Shared/Buttons/Ok", "blue", width: 12, height: 6);
        _game.WriteAsset("Shared/Note.txt", "你好");
        _game.WriteAsset("Forms/Bag.template.json", """{ "components": { "SpriteRenderer": { "Sprite": "Shared/Buttons/Ok" } } }""");
        _game.WriteAsset("Forms/Town.scene.json", """{ "children": [{ "name": "Well" }] }""");
        _run = _game.Pack(preinstall: true).Start();
    }

    public void Dispose()
    {
        _run.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Assets_are_found_by_plain_name_in_any_case_and_refer_into_dependencies()
    {
        var (shared, bag) = (Open("shared.pkb").Result!, Open("forms/bag.pkb").Result!);

        var load = bag.LoadAsync("BAG", typeof(Template));
        _run.StepUntil(() => load.IsDone);

        var sprite = ((Template)load.Result!).Root.Get<SpriteRenderer>()!.Sprite!;
        // The sprite reached through the template must be the very object that the shared bundle
        // hands out, not a second copy of it.
        Assert.Same(shared.Load<Sprite>("ok"), sprite);
        Assert.Equal((12, 6, new Color32(0, 0, 255, 255)), (sprite.Texture.Width, sprite.Texture.Height, sprite.Texture[3, 3]));
        Assert.Equal("你好", shared.Load<TextAsset>("note")!.Text);
        // The name exists but belongs to a text, so asking for another type gives null and not an
        // error.
        Assert.Null(shared.Load<Template>("note"));
        Assert.False(bag.HoldsScenes);
    }

    [Fact]
    public void A_scene_of_an_open_bundle_loads_by_its_name()
    {
        Assert.True(Open("forms/town.pkb").Result!.HoldsScenes);
        // The scene is found by its bare name in lower case, without folder or ending, once its
        // bundle is open.
        Scenes.Load("town");
        Assert.NotNull(Scenes.Find("Well"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unloading_keeps_or_destroys_the_loaded_assets(bool destroyAssets)
    {
        var shared = Open("shared.pkb").Result!;
        var picture = shared.Load<Texture>("ok")!;

        shared.Unload(destroyAssets);

        Assert.Equal(destroyAssets, picture.IsDestroyed);
        // Whether or not the picture survived, the unloaded bundle itself gives out nothing more.
        Assert.Null(shared.Load<Texture>("ok"));
    }

    [Fact]
    public void Unloading_unused_assets_frees_only_what_nothing_holds()
    {
        var shared = Open("shared.pkb").Result!;
        // The note is used again after the unloading, which keeps it referenced. The picture is
        // known only through a weak reference.
        var (held, dropped) = (shared.Load<TextAsset>("note"), LoadAndDrop(shared));

        AssetStore.UnloadUnused();

        Assert.False(dropped.IsAlive);
        Assert.Same(held, shared.Load<TextAsset>("note"));
    }

    [Fact]
    public void A_missing_or_altered_copy_is_an_error_that_names_the_bundle()
    {
        File.Delete(PathOf("shared.pkb"));
        var content = File.ReadAllBytes(PathOf("forms/bag.pkb"));
        // A single flipped bit leaves the length as it was, so only the hash can tell the copies
        // apart.
        content[40] ^= 1;
        File.WriteAllBytes(PathOf("forms/bag.pkb"), content);

        Assert.StartsWith("shared.pkb: ", Open("shared.pkb").Error!.Message);
        Assert.StartsWith("forms/bag.pkb: its hash is", Open("forms/bag.pkb").Error!.Message);
    }

    [Fact]
    public void An_entry_that_claims_an_impossible_size_is_refused_before_it_is_allocated()
    {
        var content = File.ReadAllBytes(PathOf("forms/bag.pkb"));
        const int SizeWithinDirectoryEntry = 24;
        // "PK", 1, 2 marks an entry in a zip's central directory, where the uncompressed size
        // stands 24 bytes in. 1 << 30 is the 1073741824 that the error has to name.
        BitConverter.TryWriteBytes(content.AsSpan(content.AsSpan().IndexOf("PK\u0001\u0002"u8) + SizeWithinDirectoryEntry), 1 << 30);
        // The listing is made from the altered bytes, so size and hash match and the bundle opens.
        // The false claim comes to light only when the entry is loaded.
        var opening = Bundle.OpenAsync(_run.Folder.Write("lie.pkb", content), new("lie.pkb", BundleHash.Of(content), content.Length, []));
        _run.StepUntil(() => opening.IsDone);

        Assert.Contains("claims 1073741824 bytes", Assert.Throws<AssetException>(() => opening.Result!.Load<Template>("bag")).Message);
    }

    /// <summary>
    /// Kept out of line so that no local or register of the test still holds the texture when
    /// unused assets are collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndDrop(Bundle bundle) => new(bundle.Load<Texture>("ok"));

    private static string PathOf(string name) => Path.Combine(Application.DataFolder, "BundleData", name);

    private Operation<Bundle> Open(string name)
    {
        // The operation may have failed, so callers choose between Result and Error.
        var open = Bundle.OpenAsync(PathOf(name), _game.Manifest.Find(name)!);
        _run.StepUntil(() => open.IsDone);
        return open;
    }
}
