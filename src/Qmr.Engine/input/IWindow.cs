namespace Qmr.Engine;

/// <summary>The window and its input.</summary>
public interface IWindow
{
    /// <summary>In points, which are pixels except on a high-density display.</summary>
    Vector2 Size { get; }

    /// <summary>Pixels to a point.</summary>
    float Density { get; }

    string Clipboard { get; set; }

    bool TryTakeEvent(out WindowEvent next);

    /// <summary>Lets text arrive, with the input method's candidates beside the caret (in points from the bottom left); none stops it.</summary>
    void SetTextInput(Rect? caret);

    /// <summary>
    /// Ends what the input method is composing, which the field has kept as typed: whatever the input method commits as it ends it
    /// is dropped, so that it is typed neither a second time nor into the next field.
    /// </summary>
    void EndComposition(string kept);

    void SetKeepsScreenAwake(bool keepsAwake);

    bool OpenWebPage(Uri address);
}
