namespace Qmr.Engine.Tests;

/// <summary>A run with an overlay canvas of 400 by 300 whose units are pixels.</summary>
public abstract class CanvasFixture(bool draws = false) : IDisposable
{
    protected TestRun Run { get; } = new(new() { Width = 400, Height = 300, Draws = draws });

    protected SceneObject Root => field ??= Run.Create("""{ "name": "Root", "components": { "Canvas": {} } }""");

    public void Dispose()
    {
        var errors = Run.Errors;
        Run.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>An image at a place that is given from its parent's lower left corner.</summary>
    protected SceneObject Box(float x, float y, float width, float height, SceneObject? parent = null, Color? color = null)
    {
        var box = new SceneObject("Box", parent ?? Root);
        var rectangle = box.Add<Image>(image => image.Color = color ?? Color.White).Rectangle;
        (rectangle.Pin, rectangle.AnchoredPosition, rectangle.Size) = (Vector2.Zero, new(x, y), new(width, height));
        return box;
    }

    protected SceneObject Create(string json)
    {
        var created = Run.Create(json, Root);
        Run.Step();
        return created;
    }

    /// <summary>Asserts that an error was logged, and that it is the only one.</summary>
    protected void ExpectError(string fragment)
    {
        Assert.Contains(fragment, Assert.Single(Run.Errors));
        Run.Log.Clear();
    }

    protected static void AssertAt(SceneObject target, float x, float y, float width, float height)
    {
        var at = target.Rectangle!.ScreenBounds();
        Assert.Equal(new Rect(x, y, width, height), new Rect(Round(at.X), Round(at.Y), Round(at.Width), Round(at.Height)));
    }

    private static float Round(float value) => MathF.Round(value, 1);
}
