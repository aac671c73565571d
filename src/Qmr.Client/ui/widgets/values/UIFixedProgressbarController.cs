using System.Globalization;

namespace Qmr.Client;

/// <summary>A progress bar of pips, which it clones from the first. A layout group on its object lines them up.</summary>
public sealed class UIFixedProgressbarController : Component
{
    private const int MostPips = 1000;

    [Export] public SceneObject? initProgressObj;

    /// <summary>The number of pips and of filled ones, in decimal. Any other text becomes "0".</summary>
    [Export] public string? MaxValue, Value;

    /// <summary>Stored, so that the copy of a built bar knows its pips.</summary>
    [Stored] private List<SceneObject> ProgressObjects = [];

    private int nMaxValue;
    private bool bActive;

    public void Init()
    {
        SetMaxValue(MaxValue);
        SetValue(Value);
    }

    /// <summary>Surplus pips are hidden by the next <see cref="SetValue"/>.</summary>
    public void SetMaxValue(string? value)
    {
        if (initProgressObj == null)
            return;
        (MaxValue, nMaxValue) = Parse(value);
        if (!bActive)
            return;
        if (ProgressObjects.Count == 0)
            ProgressObjects.Add(initProgressObj);
        while (ProgressObjects.Count < Math.Min(nMaxValue, MostPips))
        {
            var pip = initProgressObj.Copy(SceneObject);
            pip.Transform.ResetPose();
            ProgressObjects.Add(pip);
        }
    }

    [Export]
    public void SetValue(string? value)
    {
        // A bar that has not been shown yet has not read its maximum.
        if (!bActive)
            SetMaxValue(MaxValue);
        (Value, var filled) = Parse(value);
        if (filled > nMaxValue)
            Value = MaxValue;
        for (var i = 0; bActive && i < ProgressObjects.Count; i++)
        {
            var pip = ProgressObjects[i].OrNull();
            pip?.Active = i < nMaxValue;
            pip?.GetInChildren<UIFixedProgressbar>()?.SetProgress(i < filled);
        }
    }

    protected override void OnCreate()
    {
        if (initProgressObj != null)
            (MaxValue, Value) = (Parse(MaxValue).Text, Parse(Value).Text);
    }

    protected override void OnStart()
    {
        bActive = true;
        Init();
    }

    private static (string Text, int Number) Parse(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? (text, number) : ("0", 0);
}
