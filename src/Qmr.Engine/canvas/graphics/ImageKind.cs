namespace Qmr.Engine;

/// <summary>How an image's sprite covers its rectangle.</summary>
[Export]
public enum ImageKind
{
    /// <summary>Stretched as a whole.</summary>
    Simple,

    /// <summary>The sprite's borders keep their thickness and the rest stretches.</summary>
    Sliced,

    /// <summary>The sprite's borders keep their thickness and the rest repeats.</summary>
    Tiled,

    /// <summary>Only a part is shown, as in a bar or a cool-down clock.</summary>
    Filled,
}

/// <summary>How a filled image grows from its origin side.</summary>
[Export]
public enum FillShape
{
    /// <summary>Towards the opposite side.</summary>
    Straight,

    /// <summary>A quarter turn about the corner at which the side begins, going round clockwise.</summary>
    Quarter,

    /// <summary>A half turn about the middle of the side.</summary>
    Half,

    /// <summary>A whole turn about the centre, starting at the side.</summary>
    Circle,
}

/// <summary>An edge of a rectangle, in clockwise order.</summary>
[Export]
public enum Side
{
    Left,
    Top,
    Right,
    Bottom,
}
