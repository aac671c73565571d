namespace Qmr.Engine;

/// <summary>Plays the states of a graph on its object and those below it, in scaled time. Disabling it forgets where it was.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<AnimatorState, AnimationTrack.Binding[]> _bindings = [];
    private AnimatorState? _state;
    private string? _wantedState;

    /// <summary>The time that the objects show; none until the state has been shown.</summary>
    private float? _shownTime;

    [Export, Stored]
    public AnimatorGraph? Graph
    {
        get;
        set
        {
            field = value;
            _bindings.Clear();
            Enter(value?.Start);
        }
    }

    /// <summary>Whether triggers have an effect.</summary>
    [Export]
    public bool IsInitialised => IsLive && Graph is not null;

    public IEnumerable<string> Parameters => Graph?.Triggers.Keys ?? Enumerable.Empty<string>();

    [Export]
    public string? StateName { get; private set; }

    /// <summary>The seconds played of the current state.</summary>
    [Export]
    public float Time { get; set => (field, _shownTime) = (value, null); }

    /// <summary>1 at the end of the current state's clip, and counting on from there.</summary>
    [Export]
    public float NormalizedTime => _state is { Length: > 0 and var length } ? Time / length : 1;

    /// <summary>Takes effect in the animators' next step. Of several in one frame the last counts.</summary>
    [Export]
    public void SetTrigger(string name)
    {
        if (Graph?.Triggers.GetValueOrDefault(name) is { } state)
            Play(state);
        else
            EngineLog.Warning($"The animator of \"{SceneObject.Path}\" has no trigger \"{name}\".");
    }

    /// <summary>Like a trigger, by the state's own name.</summary>
    [Export]
    public void Play(string state)
    {
        if (Graph?.States.ContainsKey(state) != true)
            EngineLog.Warning($"The animator of \"{SceneObject.Path}\" has no state \"{state}\".");
        else if (IsLive)
            _wantedState = state;
    }

    protected override void OnDisable() => Enter(Graph?.Start);

    protected override void OnAnimate()
    {
        if (_wantedState is not null)
            Enter(_wantedState);
        if (_state is not { } state)
            return;

        var before = _shownTime;
        var now = before is null ? Time : Time + Clock.FrameTime;
        (Time, _shownTime) = (now, now);
        if (before >= state.Length && !state.Loops)
            return;

        foreach (var binding in BindingsOf(state))
            binding.Show(state is { Loops: true, Length: > 0 } ? now % state.Length : now);
        if (now >= state.Length)
            _wantedState = state.Next;
        // A state that was just entered or wound to a time has that very moment still before it.
        RaiseEvents(state, before ?? now - 1e-5f, now);
    }

    private void Enter(string? name)
    {
        (StateName, _wantedState, Time) = (name, null, 0);
        _state = name is null ? null : Graph!.States[name];
    }

    private void RaiseEvents(AnimatorState state, float after, float upTo)
    {
        foreach (var (method, time) in state.Events)
        {
            var roundsGone = state is { Loops: true, Length: > 0 } && after >= time ? MathF.Floor((after - time) / state.Length) + 1 : 0;
            var due = time + roundsGone * state.Length;
            if (after < due && due <= upTo && this != null && !SceneObject.CallByName(method))
                EngineLog.Error($"No component of \"{SceneObject.Path}\" has a method for the animation event \"{method}\".");
        }
    }

    private AnimationTrack.Binding[] BindingsOf(AnimatorState state)
    {
        if (_bindings.TryGetValue(state, out var known))
            return known;
        List<AnimationTrack.Binding> bindings = [];
        foreach (var track in state.Clip)
        {
            if (track.BindTo(SceneObject) is { } binding)
                bindings.Add(binding);
            else
                EngineLog.Error($"The animator of \"{SceneObject.Path}\" finds nothing for the track \"{track.Address}\".");
        }
        return _bindings[state] = [.. bindings];
    }
}
