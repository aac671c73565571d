namespace Qmr.Engine;

/// <summary>Adding a component of this kind turns its object's transform into a <see cref="RectangleTransform"/>.</summary>
public interface INeedsRectangle;
