namespace Qmr.Engine;

/// <summary>The states that an <see cref="Animator"/> plays: a data asset, or written in place in a template.</summary>
/// <example><code>
/// { "class": "AnimatorGraph", "States": {
///     "Enter_Anim": { "Trigger": "Enter", "Tracks": { "Panel#Transform.LocalScale": [[0, [0.8, 0.8, 1]], [0.2, [1, 1, 1], "Out"]] } },
///     "Exit_Anim": { "Trigger": "Exit", "Tracks": { "CanvasGroup.Alpha": [[0, 1], [0.2, 0]] }, "Events": { "OnGone": 0.2 } } } }
/// </code></example>
public sealed class AnimatorGraph : Asset
{
    /// <summary>The state that plays whenever the animator is enabled. Without one it waits for a trigger.</summary>
    [Stored]
    public string? Start { get; init; }

    /// <summary>By the name of a trigger, the state that it leads to.</summary>
    internal Dictionary<string, string> Triggers { get; } = [];

    [Stored]
    internal Dictionary<string, AnimatorState> States { get; init; } = [];

    protected internal override void OnLoaded()
    {
        if (States.Values.Select(state => state.Next).Append(Start).FirstOrDefault(IsUnknown) is { } unknown)
            throw new FormatException($"there is no state \"{unknown}\"");
        foreach (var (name, state) in States)
        {
            state.Prepare();
            if (state.Trigger is { } trigger && !Triggers.TryAdd(trigger, name))
                throw new FormatException($"the trigger \"{trigger}\" leads to both \"{Triggers[trigger]}\" and \"{name}\"");
        }
    }

    private bool IsUnknown(string? state) => state is not null && !States.ContainsKey(state);
}
