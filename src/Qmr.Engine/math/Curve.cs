using System.Text.Json;

namespace Qmr.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

/// <summary>
/// A key-framed curve, level before its first key and after its last. In JSON it is an array of keys, each
/// [time, value, slope in, slope out], or [time, value] for straight lines to its neighbours.
/// </summary>
public sealed class Curve(params IEnumerable<CurveKey> keys) : IJsonValue<Curve>
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static Curve Linear { get; } = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    public ReadOnlySpan<CurveKey> Keys => _keys;

    public static Curve FromJson(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw new FormatException("expected an array of keys");
        var rows = json.EnumerateArray().Select(key => IJsonValue.Numbers(key, 2, 4)).OrderBy(row => row[0]).ToArray();
        return new(rows.Select((row, i) => row.Length == 4
            ? new CurveKey(row[0], row[1], row[2], row[3])
            : new CurveKey(row[0], row[1], Slope(i - 1, i), Slope(i, i + 1))));

        float Slope(int a, int b) =>
            a < 0 || b >= rows.Length || rows[a][0] == rows[b][0] ? 0 : (rows[b][1] - rows[a][1]) / (rows[b][0] - rows[a][0]);
    }

    [Export]
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(next - 1, 0)].Value;

        var (a, b) = (_keys[next - 1], _keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var rest = 1 - t;
        return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t) + span * t * rest * (a.SlopeOut * rest - b.SlopeIn * t);
    }
}
