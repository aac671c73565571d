/*
 * Checks how the sprite pool builds sprites from templates and shares managers among them.
 * LoadBody bundles a manager template and a sprite template and waits until the pool reports them
 * ready; Create then asks for a sprite with fixed colours, apart from green and the additive flag.
 * Before the load is done, Create gives null.
 */
namespace Qmr.Client.Tests;

public sealed class SpritePoolTests : IDisposable
{
    private readonly TestRun _run = new TestRun().WithScripts();

    private static SpriteManagerPool Pool => SpriteManagerPool.Instance;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Sprites_share_a_manager_when_name_colours_and_shader_agree()
    {
        LoadBody();

        var (first, second, glowing) = (Create(), Create(), Create(green: 0, additive: true));

        Assert.Same(first.Manager, second.Manager);
        // A manager's name is the key it is shared by: sprite name, colour, light colour and
        // shader. Green 0 turns FFFFFFFF into FF00FFFF, and additive wins although Create also
        // asks for the transparent shader.
        Assert.Equal(
            ["body1_FFFFFFFF_000000FF_transparent", "body1_FF00FFFF_000000FF_additive"],
            Pool.SceneObject.Children.Select(child => child.Name));
        var (plain, tinted) = (first.Manager!.Material, glowing.Manager!.Material);
        Assert.Equal((Color.White, Blending.Alpha), (plain.Color, plain.Shader.Blending));
        Assert.Equal((new Color(1, 0, 1), Blending.Additive), (tinted.Color, tinted.Shader.Blending));
        Assert.Equal(Color.Black, tinted.GetColor("_LightColor"));

        Pool.removeSprite(first);
        // Removing a sprite twice must do no more than removing it once: the other sprite of the
        // same manager stays.
        Pool.removeSprite(first);
        _run.Step();
        Assert.Equal([second.SceneObject], second.Manager!.SceneObject.Children);
    }

    [Theory]
    [InlineData("STAND ATTACK", "STAND:0 ATTACK:1 ATTACK2:1 ATTACK3:1")]
    [InlineData("ATTACK2 ATTACK ATTACK", "ATTACK2:0 ATTACK:1 ATTACK:2 ATTACK3:2")]
    [InlineData("STAND", "STAND:0")]
    public void Missing_attacks_are_copies_of_the_first(string states, string expected)
    {
        LoadBody(states);
        Assert.Equal(expected, string.Join(' ', Create().Animations.Select(each => $"{each.State.Name}:{each.State.First}")));
    }

    [Fact]
    public void A_script_gets_a_private_manager_for_each_interface_sprite()
    {
        LoadBody();
        // createSpriteUI returns the sprite and its manager. The second call with the same name
        // gets a different manager, where createSprite would share one.
        _run.Lua("""
            local a, aManager = SpriteManagerPool.Instance:createSpriteUI("body1", nil)
            local b, bManager = SpriteManagerPool.Instance:createSpriteUI("body1", nil)
            Note(a.Manager == aManager, aManager == bManager)
            """);
        Assert.Equal(["true false"], _run.Notes());
    }

    [Fact]
    public void A_sprite_without_its_manager_template_never_becomes_ready()
    {
        _run.WithBundled("model/body1/body1.template.json", "{}");
        // This call asks for the body, and the second that follows gives the load time to end. The
        // sprite's own template is there, yet without the manager's no sprite can be made.
        Pool.IsSpriteReady("body1");
        _run.StepSeconds(1);

        Assert.Null(Create());
        Assert.Null(Pool.getShadow());
    }

    private static AnimatedSprite Create(byte green = 255, bool additive = false) =>
        Pool.createSprite("body1", 255, green, 255, 255, 0, 0, 0, 255, additive, transparentShader: true)!;

    private void LoadBody(string states = "STAND")
    {
        // The position in the list becomes First: "STAND ATTACK" gives STAND 0 and ATTACK 1.
        var list = string.Join(',', states.Split(' ').Select((name, i) => $$"""{ "Name": "{{name}}", "First": {{i}} }"""));
        _run.WithBundled("model/body1/body1_manager.template.json", """{ "components": { "SpriteManager": {} } }""")
            .WithBundled("model/body1/body1.template.json", $$"""{ "components": { "AnimatedSprite": { "States": [{{list}}] } } }""");
        // The templates have to be bundled before this first request for the body. It gives null,
        // and the steps below let the load finish.
        Assert.Null(Create());
        _run.StepUntil(() => Pool.IsSpriteReady("body1"));
    }
}
