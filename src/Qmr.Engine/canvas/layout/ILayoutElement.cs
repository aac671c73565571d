namespace Qmr.Engine;

/// <summary>The room that something asks for along one axis. A negative value leaves the answer to other elements.</summary>
/// <param name="Flexible">Its weight when a group shares out the room left once every preferred size is met.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = -1);

/// <summary>A component that tells layouts how much room its object wants.</summary>
public interface ILayoutElement
{
    /// <summary>Among the elements of one object the highest priority answers; among equals, the largest value.</summary>
    int LayoutPriority => 0;

    /// <summary>Widths are settled before heights are asked for, so a height may depend on the rectangle's width.</summary>
    LayoutSize Measure(Axis axis);
}
