/*
 * Supplies the host types that the tests export to Lua. ScriptTest builds its catalog from this
 * assembly with VisibleAttribute as the marker, so a marked type is offered to scripts, while the
 * unmarked Ancestor offers its marked members. Members return fixed words or simple sums, which
 * lets a test read from the result alone which overload ran and how each argument was converted.
 * ScriptTest stores its state in Probe.State, where Close finds it.
 */
namespace Qmr.Lua.Tests;

[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class VisibleAttribute : Attribute;

/// <summary>
/// The order matters: Spring is 0 and Summer is 1, and tests pass 0 for Spring and add 1 to Summer
/// to get 2.
/// </summary>
[Visible]
public enum Season { Spring, Summer }

[Visible]
public readonly record struct Tint(float R, float G, float B = 1)
{
    /// <summary>
    /// B defaults to 1, so Tint(1, 2) * 2 sums to 2 + 4 + 2 = 8.
    /// </summary>
    public float Sum => R + G + B;

    public static Tint operator *(Tint tint, float by) => new(tint.R * by, tint.G * by, tint.B * by);
}

[Visible]
public record struct Beam(Vector3 Origin, Probe? Source);

public class Ancestor
{
    [Visible] public static int Shared { get; set; }
    [Visible] public virtual string Who() => "ancestor";
    [Visible] public string Inherited() => "inherited";
    /// <summary>
    /// Carries no marker, and tests expect neither scripts nor the annotations to know it.
    /// </summary>
    public string Hidden() => "hidden";
}

[Visible]
public class Probe(string name = "probe") : Ancestor
{
    public const int Answer = 42;

    public string Name = name;
    public Func<int, int>? Callback;
    public Vector3 Position { get; set; }
    public bool IsDestroyed { get; private set; }
    public List<int> Numbers { get; } = [10, 20];
    public Dictionary<string, int> Ages { get; } = new() { ["amy"] = 3 };

    internal static LuaState State { get; set; } = null!;

    public override string Who() => "probe";
    public void Destroy() => IsDestroyed = true;
    public Probe Self() => this;
    public int this[int index] => index * 2;

    /// <summary>
    /// Each overload returns its own word, so the word tells which one the binding picked.
    /// </summary>
    public static string Pick(int value) => "int";
    public static string Pick(float value) => "float";
    public static string Pick(string value) => "string";
    public static string Pick(Season value) => "season";
    public static string Pick(Vector2 value) => "vector2";
    public static string Pick(Vector3 value) => "vector3";
    public static string Pick(Ancestor value) => "ancestor";
    public static string Pick(int[] value) => "numbers";
    public static string Pick(string[] value) => "texts";
    public static string Pick(int first, bool second) => "two";

    public static int Add(int left, int right) => left + right;
    public static string Optional(int first = 1, Season? season = Season.Summer, string? text = null) => $"{first}{season}{text}";
    public static int Sum(params int[] values) => values.Sum();
    /// <summary>
    /// A null item has no type name and leaves an empty place between two commas.
    /// </summary>
    public static string Kinds(params object?[] values) => string.Join(',', values.Select(value => value?.GetType().Name));
    public static int? Half(int? value) => value / 2;
    public static string NameOf(Probe probe) => probe.Name;
    public static bool IsNone(Probe? probe) => probe is null;
    public static object? Echo(object? value) => value;
    public static long Long(long value) => value;
    public static ulong Unsigned(ulong value) => value;
    public static byte[] Bytes(byte[] value) => value;
    /// <summary>
    /// Sorted by key, since a Lua table gives its entries in no fixed order.
    /// </summary>
    public static string Join(IReadOnlyDictionary<string, int> map) => string.Join(',', map.OrderBy(entry => entry.Key));
    public static Beam Aim(Beam beam) => beam with { Origin = beam.Origin * 2 };
    public static Type BaseOf(Type type) => type.BaseType!;
    public static Func<int, int> Doubler() => value => value * 2;
    public static bool AreSame(Action first, Action second) => first == second;
    public static void Invoke(Action action) => action();
    public static void Throw() => throw new InvalidOperationException("壞了");
    public static void Close() => State.Dispose();

    /// <summary>
    /// Covers both by-reference kinds: Divide(9, 1) sets half to 4 and total to 10, and returns
    /// false as 9 is odd.
    /// </summary>
    public static bool Divide(int value, out int half, ref int total)
    {
        (half, total) = (value / 2, total + value);
        return value % 2 == 0;
    }

    public static T Generic<T>(T value) => value;
    public static int Span(ReadOnlySpan<byte> bytes) => bytes.Length;

    [Visible]
    public enum Mood { Calm }
}

[Visible]
public static class ProbeExtensions
{
    public static string Shout(this Ancestor ancestor, string tail = "!") => ancestor.Who() + tail;
}

public static class Unexported
{
    public static int Secret() => 1;
}
