namespace Qmr.Client;

/// <summary>What both floating buttons do with the pointer.</summary>
internal static class FloatingButton
{
    /// <summary>Keeps the icon on the screen; on a screen too narrow for it the lower bound wins.</summary>
    public static void MoveToPointer(Transform button, float halfWidth, float halfHeight)
    {
        var pointer = Input.PointerPosition;
        var x = Math.Max(Math.Min(pointer.X, Screen.Width - halfWidth), halfWidth);
        var y = Math.Max(Math.Min(pointer.Y, Screen.Height - halfHeight), halfHeight);
        button.Position = new(x, y, button.Position.Z);
    }

    /// <summary>A release that moved, but stayed within the icon's box around where it started.</summary>
    public static bool IsTapNear(float startx, float starty, float endx, float endy, float halfWidth, float halfHeight) =>
        (endx != startx || endy != starty) && Math.Abs(endx - startx) <= halfWidth && Math.Abs(endy - starty) <= halfHeight;
}
