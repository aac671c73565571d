namespace Qmr.Engine;

/// <summary>One state of an <see cref="AnimatorGraph"/>, with the clip that it plays.</summary>
public sealed class AnimatorState
{
    /// <summary>The trigger that leads here, from any state.</summary>
    [Stored]
    public string? Trigger { get; init; }

    /// <summary>The state that follows when the clip has ended. Without one the last values stay.</summary>
    [Stored]
    public string? Next { get; init; }

    [Stored]
    public bool Loops { get; init; }

    /// <summary>In seconds; at least up to the last key or event.</summary>
    [Stored]
    public float Length { get; private set; }

    [Stored]
    private Dictionary<string, KeyFrame[]> Tracks { get; init; } = [];

    /// <summary>By the name of a method of a component beside the animator, the second at which it is called.</summary>
    [Stored]
    internal Dictionary<string, float> Events { get; init; } = [];

    internal AnimationTrack[] Clip { get; private set; } = [];

    internal void Prepare()
    {
        Clip = [.. Tracks.Select(track => new AnimationTrack(track.Key, track.Value))];
        Length = Clip.Select(track => track.Length).Concat(Events.Values).Append(Length).Max();
    }
}
