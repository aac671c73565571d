namespace Qmr.Client;

public abstract partial class UITweener
{
    /// <summary>The tween whose listeners are being told of its finish.</summary>
    [Export] public static UITweener? current;

    [Export] public List<EventDelegate>? onFinished = [];

    /// <summary>At the finish, the method <see cref="callWhenFinished"/> of this object's components is called with the tween.</summary>
    [Export] public SceneObject? eventReceiver;

    [Export] public string? callWhenFinished;

    private List<EventDelegate>? _listenersBeingTold;

    private float EndFactor => _runsBackward ? 0 : 1;

    [Export]
    public void SetOnFinished(EventDelegate.Callback? callback) => EventDelegate.Set(onFinished, callback);

    [Export]
    public void SetOnFinished(EventDelegate listener) => EventDelegate.Set(onFinished, listener);

    [Export]
    public void AddOnFinished(EventDelegate.Callback? callback) => EventDelegate.Add(onFinished, callback);

    [Export]
    public void AddOnFinished(EventDelegate listener) => EventDelegate.Add(onFinished, listener);

    [Export]
    public void RemoveOnFinished(EventDelegate listener)
    {
        EventDelegate.Remove(onFinished, listener);
        EventDelegate.Remove(_listenersBeingTold, listener);
    }

    private void Finish()
    {
        // Without a duration the end is reached even in a frame that takes no time.
        _factor = duration == 0 ? EndFactor : Scalar.Clamp01(_factor);
        Sample(_factor, true);
        if (duration == 0 || _factor == EndFactor)
            Enabled = false;
        if (current is not null)
            return;

        current = this;
        try
        {
            TellListeners();
            if (eventReceiver != null && !string.IsNullOrEmpty(callWhenFinished))
                eventReceiver.CallByName(callWhenFinished, this);
        }
        finally
        {
            current = null;
        }
    }

    /// <summary>Listeners that are added meanwhile wait for the next finish, ahead of those that stay.</summary>
    private void TellListeners()
    {
        if (onFinished is not [_, ..] listeners)
            return;
        (_listenersBeingTold, onFinished) = (listeners, []);
        EventDelegate.Execute(listeners);
        foreach (var listener in listeners.Where(listener => listener is { oneShot: false }))
            EventDelegate.Add(onFinished, listener, oneShot: false);
        _listenersBeingTold = null;
    }
}
