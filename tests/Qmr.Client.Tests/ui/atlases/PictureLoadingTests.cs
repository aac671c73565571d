/*
 * Follows pictures from atlases and bundles to the images and scripts that asked for them. The
 * field prepares a run with two bundled pictures, and the atlas test adds its own. Loads into
 * images finish in later frames, so those tests step the run until a result is there before they
 * compare.
 */
namespace Qmr.Client.Tests;

public sealed class PictureLoadingTests : IDisposable
{
    private readonly TestRun _run = new TestRun().WithMain()
        .WithBundledPicture("uishared/frame", Color.White)
        .WithBundledPicture("itemicon/1203", Color.White);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void An_atlas_gives_the_right_sprite_after_any_editing_and_reports_a_missing_one_each_time()
    {
        _run.AddPicture("star", Color.White);
        _run.AddBuiltIn("Atlases/Common.template.json", """
            { "components": { "WndFormAtlas": { "spriteDatas": [{ "name": "gap" }, { "name": "star", "sprite": "star" }] } } }
            """);
        // Star is looked up before the edit: deleting gap, which has no sprite, moves star to
        // another place in the list, and the lookup must still find it.
        var (atlas, star) = (WndFormUtility.GetAtlas("Common")!, WndFormUtility.LoadSprite("Common", "star"));
        Assert.NotNull(star);
        Assert.Equal("DELETE: gap\nADD: moon\n", atlas.DeleteNullSprites() + atlas.AddOrUpdateSprite("moon", new(Texture.White)));
        Assert.Same(star, atlas.GetSprite("star"));

        // The first load returns null, so ?? runs the second one too; that makes the two errors
        // counted below.
        Assert.Null(WndFormUtility.LoadSprite("Common", "gap") ?? WndFormUtility.LoadSprite("Common", "gap"));
        Assert.Equal(2, _run.Errors.Count(error => error.Contains("Can't find gap in Common")));
    }

    [Fact]
    public void Pictures_arrive_in_their_images_unless_the_request_was_cancelled()
    {
        var image = new SceneObject("Image").Add<Image>();
        var raw = Enumerable.Range(0, 3).Select(_ => new SceneObject("Raw").Add<RawImage>()).ToArray();
        WndFormUtility.LoadSharedSprite(image, "frame", null);
        WndFormUtility.LoadCommonTextures(raw[0], "frame", null);
        new TextureLoadHandler(raw[1]).Load(ResourcesLoader.AssetType.ITEMICON, "1203");
        // It asks for the same picture as raw[1], so the arrival of that one shows that the
        // cancelled load had its chance.
        var cancelled = new TextureLoadHandler(raw[2]);
        cancelled.Load(ResourcesLoader.AssetType.ITEMICON, "1203");
        cancelled.CancelRequest();

        _run.StepUntil(() => raw[1].Texture is not null);
        // One more frame lets a late result show itself before the cancelled image is checked.
        _run.Step();
        Assert.Equal("frame", image.Sprite?.Name);
        Assert.Equal([("frame", true), ("1203", true), (null, false)], raw.Select(it => (it.Texture?.Name, it.Enabled)));
    }

    [Fact]
    public void Scripts_take_icons_from_the_bundle_of_their_mode()
    {
        // Mode 0 finds the icon; modes 1 and 4 give nil, the latter even in place of a request.
        // The request is a Lua global so that the later chunks can read it.
        _run.WithScripts("""
            local icons = IconTextureMgr.Instance
            Note(icons:GetIconSprite("1203", 0).Name, icons:GetIconSprite("1203", 1), icons:LoadIconSpriteAsync("1203", 4))
            request = icons:LoadIconSpriteAsync("1203", 0)
            """);
        Assert.Equal(["1203 nil nil"], _run.Notes());
        _run.StepUntil(() => _run.Lua<bool>("return request.IsDone"));
        Assert.Equal("1203", _run.Lua<string>("return request.Result.Name"));
    }
}
