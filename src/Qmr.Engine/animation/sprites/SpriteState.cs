namespace Qmr.Engine;

/// <summary>What a sprite does when an animation has played its last frame.</summary>
[Export]
public enum SpriteEndAction
{
    DoNothing,
    ShowStaticFrame,
    PlayDefault,
    Hide,
    Deactivate,
    Destroy,
}

/// <summary>A named run of frames in a sprite sheet, and how it is played.</summary>
[Export]
public sealed class SpriteState
{
    public string Name = "";

    /// <summary>Frames count from 0 at the sheet's top left, row by row.</summary>
    public int First;
    public int Count = 1;
    public float Fps = 10;

    /// <summary>How often it plays again: 0 plays it once, -1 without end.</summary>
    public int Repeats;

    /// <summary>Each round runs forwards and then backwards.</summary>
    public bool Reverses;
    public SpriteEndAction EndAction;

    public SpriteState CopyAs(string name)
    {
        var copy = (SpriteState)MemberwiseClone();
        copy.Name = name;
        return copy;
    }
}
