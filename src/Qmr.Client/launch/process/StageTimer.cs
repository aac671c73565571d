using static System.FormattableString;

namespace Qmr.Client;

/// <summary>Times the steps of one stage of the launch, and reports them as warnings.</summary>
internal sealed class StageTimer(string stage)
{
    private static readonly string Rule = new('=', 40);

    private readonly List<string> _lines = [];
    private float _start;
    private float _lastMark;

    public void Start()
    {
        _start = Clock.Time;
        _lines.Clear();
        StartStep();
    }

    public void StartStep() => _lastMark = Clock.Time;

    /// <summary>Notes the time since the last mark.</summary>
    public void Mark(string label)
    {
        _lines.Add(Invariant($"Cost {Clock.Time - _lastMark:000.00} Sec in {stage}:{label} "));
        StartStep();
    }

    public void Report()
    {
        foreach (var line in (string[])[Rule, .. _lines, Invariant($"Cost {Clock.Time - _start:000.00} Sec In {stage}:Total"), Rule])
            ZXDebug.LogWarning(line);
    }
}
