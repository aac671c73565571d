namespace Qmr.Engine;

/// <summary>Which of the sizes that an object asks for a fitter gives it.</summary>
[Export]
public enum Fit
{
    None,
    Min,
    Preferred,
}

/// <summary>Sizes its own rectangle, about its pivot, to what its text, image or group asks for.</summary>
[Export]
public sealed class ContentSizeFitter : LayoutComponent
{
    [Stored] public Fit Width { get; set => Set(ref field, value); }

    [Stored] public Fit Height { get; set => Set(ref field, value); }

    internal float? Length(Axis axis) => (axis == Axis.Horizontal ? Width : Height) switch
    {
        Fit.Min => Layout.Measure(Rectangle, axis).Min,
        Fit.Preferred => Layout.Measure(Rectangle, axis).Preferred,
        _ => null,
    };
}
