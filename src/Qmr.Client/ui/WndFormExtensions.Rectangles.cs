/*
 * Shorthands for reading and setting the scale, place and size of interface rectangles. SetWidth
 * and SetHeight go through SetSize and read the other side back from the current rectangle, so
 * that it is kept.
 */
namespace Qmr.Client;

public static partial class WndFormExtensions
{
    public static void SetDefaultScale(this RectangleTransform rectangle) => rectangle.LocalScale = Vector3.One;

    /// <summary>
    /// Both anchors land on one point, so the rectangle no longer stretches with its parent.
    /// </summary>
    public static void SetPivotAndAnchors(this RectangleTransform rectangle, Vector2 point) =>
        rectangle.Pivot = rectangle.AnchorMin = rectangle.AnchorMax = point;

    public static Vector2 GetSize(this RectangleTransform rectangle) => rectangle.Rect.Size;

    public static float GetWidth(this RectangleTransform rectangle) => rectangle.Rect.Width;

    public static float GetHeight(this RectangleTransform rectangle) => rectangle.Rect.Height;

    public static void SetPosition(this RectangleTransform rectangle, Vector2 position) => rectangle.AnchoredPosition = position;

    public static void SetPosition(this RectangleTransform rectangle, float x, float y) => rectangle.AnchoredPosition = new(x, y);

    /// <summary>Resizes around the pivot, whatever the anchors are.</summary>
    public static void SetSize(this RectangleTransform rectangle, Vector2 newSize) => rectangle.Size = newSize;

    public static void SetWidth(this RectangleTransform rectangle, float newSize) => rectangle.SetSize(new(newSize, rectangle.GetHeight()));

    public static void SetHeight(this RectangleTransform rectangle, float newSize) => rectangle.SetSize(new(rectangle.GetWidth(), newSize));

    /// <summary>
    /// Writes SizeDelta, which is measured against the anchors, while the rectangle overload writes
    /// Size.
    /// </summary>
    public static void SetSize(this Image image, float width, float height) => image.SceneObject.Rectangle!.SizeDelta = new(width, height);

    /// <summary>Puts the edges of a centred rectangle on whole units, so that its sprite is not resampled between pixels.</summary>
    public static void FixBlurry(this RectangleTransform rectangle)
    {
        var (position, size) = (rectangle.AnchoredPosition, rectangle.GetSize());
        rectangle.SetPosition(Snap(position.X, size.X), Snap(position.Y, size.Y));

        // An odd length needs its centre on a half: place 10.3 and length 5 give 10.5, with edges
        // at 8 and 13. Length 4 gives 10, with edges at 8 and 12.
        static float Snap(float place, float length) => MathF.Round(place) + (length % 2 == 1 ? 0.5f : 0);
    }
}
