/*
 * Drives the binding between Lua and .NET from both ends, with snippets that use the types in
 * Probes.cs. The theories compare printed results and error messages, and run each snippet twice,
 * because a method's first calls are interpreted and later ones compiled. The remaining tests
 * cover object lifetime and 64-bit integers, where values also enter through SetGlobal and leave
 * through Evaluate.
 */
using System.Runtime.CompilerServices;

namespace Qmr.Lua.Tests;

public class BindingTests : ScriptTest
{
    /// <summary>
    /// Expected texts follow from the probes. In Kinds, 2^40 does not fit Int32 and arrives as
    /// Int64, and nil leaves an empty place. Probe().Ages starts with one entry, so adding bob
    /// makes the count 2. Host lists count from 0, but ToTable gives a Lua table that counts from
    /// 1, so n[0] and n:ToTable()[1] are both 5.
    /// </summary>
    [Theory]
    [InlineData("return Probe().Name, Probe('名字').Name, Probe.Answer, Probe()[4]", "probe 名字 42 8")]
    [InlineData("local p = Probe() p.Name = 5 return p.Name, p:Who(), p:Inherited(), p:Shout()", "5 probe inherited probe!")]
    [InlineData("Probe.Shared = 7 return Ancestor.Shared", "7")]
    [InlineData("local p = Probe() return rawequal(p, p:Self()), p == Probe()", "true false")]
    [InlineData("return Probe.Pick(1), Probe.Pick(1.5), Probe.Pick('1'), Probe.Pick(Season.Spring)", "int float string season")]
    [InlineData("return Probe.Pick(Vector2(1, 2)), Probe.Pick(Vector3.Zero), Probe.Pick(Probe())", "vector2 vector3 ancestor")]
    [InlineData("return Probe.Pick({1}), Probe.Pick({'a'}), Probe.Pick(1, true)", "numbers texts two")]
    [InlineData("return Probe.Optional(), Probe.Optional(nil, 0, 'x'), Probe.Half(nil), Probe.Half(8)", "1Summer 1Springx nil 4")]
    [InlineData("return Probe.Sum(), Probe.Sum(1, 2, 3), Probe.Sum({4, 5})", "0 6 9")]
    [InlineData("return Probe.Kinds(1, 0.5, 2^40, 'a', nil, {}, print, Season.Summer, Vector2.One)",
        "Int32,Double,Int64,String,,LuaTable,LuaFunction,Season,Vector2")]
    [InlineData("local t = {} return Probe.Echo(t) == t, Probe.Echo(Season.Summer) == Season.Summer, Probe.Echo(false)", "true true false")]
    [InlineData("return Probe.Divide(9, 1)", "false 4 10")]
    [InlineData("return Season.Summer, Season.Summer:ToInt(), Probe.Add(Season.Summer, 1), Probe.Mood.Calm", "Summer 1 2 Calm")]
    [InlineData("local n = Probe().Numbers n:Add(30) n[0] = 5 return n.Count, #n, n[0], n[2], n:ToTable()[1]", "3 3 5 30 5")]
    [InlineData("local a = Probe().Ages a.bob = 4 return a.Count, a.amy, a['bob'], a.eve, a:ToTable().bob", "2 3 4 nil 4")]
    [InlineData("return Probe.Join({b = 2, [1] = 1})", "[1, 1],[b, 2]")]
    [InlineData(@"local b = Probe.Bytes('a\0\255') return b.Length, b[2], b:ToLuaString() == 'a\0\255'", "3 255 true")]
    [InlineData("return Probe.BaseOf(Probe) == Ancestor, Probe.BaseOf(Ancestor).Name", "true nil")]
    [InlineData("local p = Probe() p.Position = Vector3(1, 2, 3) * 2 - Vector3.One return p.Position", "Vector3(x = 1, y = 3, z = 5)")]
    [InlineData("return (-Vector2(3, 4)):Length(), Vector2(1, 2) == Vector2(1, 2), (2 * Vector2.One / 4).x", "5 true 0.5")]
    [InlineData("return Quaternion.Identity.w, (Tint(1, 2) * 2).Sum, Tint(1, 2).g", "1 8 2")]
    [InlineData("local b = Probe.Aim({origin = {x = 1, y = 2, z = 3}, source = Probe()}) return b.origin.z, b.source.Name", "6 probe")]
    [InlineData("local p, f = Probe(), function() end p.Callback = f return p.Callback == f, Probe.AreSame(f, f)", "true true")]
    [InlineData("return Probe.Doubler()(4)", "8")]
    [InlineData("function Probe.Mine() return 1 end return Probe.Mine()", "1")]
    [InlineData("return Unexported, Probe.Generic, Probe.Span, Probe.State", "nil nil nil nil")]
    public void Scripts_reach_exported_members(string code, string expected)
    {
        Assert.Equal(expected, Show(code));
        AwaitCompiledCalls();
        // The same state runs the snippet again, so a snippet must give the same answer when its
        // globals and static changes are already there.
        Assert.Equal(expected, Show(code));
    }

    /// <summary>A method's first calls run interpreted until its compiled code is there: the second run of a script takes that.</summary>
    private static void AwaitCompiledCalls()
    {
        while (Overload.IsCompiling)
            Thread.Sleep(1);
    }

    /// <summary>
    /// The limits are tried one step outside: 2^31 is one more than an Int32 holds, 2^63 one more
    /// than an Int64, and index 2 is one past a list of two. The colon in Probe:Add passes Probe
    /// itself as a first argument, which makes three for two parameters.
    /// </summary>
    [Theory]
    [InlineData("Probe.Add(1, 'x')", "Probe.Add: bad argument 'right' (integer (Int32) expected, got string)")]
    [InlineData("Probe.Add(1.5, 1)", "Probe.Add: bad argument 'left' (integer (Int32) expected, got the number 1.5)")]
    [InlineData("Probe.Add(2^31, 1)", "Probe.Add: bad argument 'left'")]
    [InlineData("Probe.Long(2^63)", "Probe.Long: bad argument 'value'")]
    [InlineData("Probe.Unsigned(-1LL)", "Probe.Unsigned: bad argument 'value'")]
    [InlineData("Probe:Add(1, 2)", "Probe.Add: too many arguments")]
    [InlineData("Probe.NameOf(nil)", "Probe.NameOf: bad argument 'probe' (Probe expected, got nil)")]
    [InlineData("Probe.NameOf(io.stdout)", "Probe.NameOf: bad argument 'probe' (Probe expected, got userdata)")]
    [InlineData("Probe.Pick(true)", "Probe.Pick: no overload takes (boolean)")]
    [InlineData("Probe.Sum({1, 'x'})", "Probe.Sum: item 2: integer (Int32) expected, got string")]
    [InlineData("Probe().Who()", "Probe.Who: bad self")]
    [InlineData("Probe():Hidden()", "Probe")]
    [InlineData("Season.Spring:GetType()", "Season has no member 'GetType'")]
    [InlineData("local _ = Probe().Numbers.Length", "List<Int32> has no member 'Length'")]
    [InlineData("local _ = Vector2.One + 1", "Vector2.__add: bad argument 'right'")]
    [InlineData("Probe().IsDestroyed = true", "Probe.IsDestroyed is read-only")]
    [InlineData("Probe.Answer = 1", "Probe.Answer is read-only")]
    [InlineData("Probe().Position = Vector2.One", "Probe.Position: bad argument 'value' (Vector3 expected, got Vector2)")]
    [InlineData("Ancestor()", "Ancestor has no constructor")]
    [InlineData("local _ = Probe().Numbers[2]", "List<Int32>[]: Index was out of range")]
    public void A_misuse_names_the_line_and_the_member(string code, string expected)
    {
        // Run names the chunk test.lua and each snippet is one line, hence the fixed prefix. Only
        // the start is compared, so an expectation may leave out the rest of a message.
        Assert.StartsWith($"test.lua:1: {expected}", ErrorOf(code));
        AwaitCompiledCalls();
        Assert.StartsWith($"test.lua:1: {expected}", ErrorOf(code));
    }

    [Fact]
    public void A_destroyed_object_counts_as_none()
    {
        // p is a global, so the later snippets meet the same object after the host has destroyed
        // it.
        var probe = Lua.Evaluate<Probe>("p = Probe() assert(IsAlive(p)) return p");
        probe.Destroy();

        // The catalog's IsDestroyed callback reports the probe, so it reaches a nullable parameter
        // as null, whereas NameOf, whose parameter is not nullable, refuses it below.
        Assert.Equal("false false true nil", Show("return IsAlive(p), IsAlive(nil), Probe.IsNone(p), Probe.Echo(p)"));
        Assert.Contains("Probe.Name: bad self (Probe expected, got a destroyed Probe)", ErrorOf("local _ = p.Name"));
        Assert.Contains("Probe.NameOf", ErrorOf("Probe.NameOf(p)"));
        // The other direction: a destroyed object that the host pushes must arrive as nil.
        Lua.SetGlobal("again", probe);
        Assert.Equal("nil", Show("return again"));
    }

    /// <summary>
    /// 2^53 + 1 is the first whole number that a double cannot hold. It would come back as 2^53 if
    /// it passed through a Lua number.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    [InlineData((1L << 53) + 1)]
    [InlineData(-(1L << 53))]
    public void Large_integers_cross_without_loss_and_can_key_a_table(long value)
    {
        Lua.SetGlobal("signed", value);
        // The cast keeps the 64 bits, so long.MinValue goes in as 2^63 and tries the upper half of
        // the unsigned range.
        Lua.SetGlobal("unsigned", (ulong)value);

        Assert.Equal(value, Lua.Evaluate<object>("return Probe.Long(signed)"));
        Assert.Equal((ulong)value, Lua.Evaluate<ulong>("return Probe.Unsigned(unsigned)"));
        // The key and the lookup value reach Lua separately, yet they must find the same entry.
        Assert.Equal("found", Show("return ({[signed] = 'found'})[Probe.Long(signed)]"));
    }

    [Fact]
    public void A_host_object_is_released_once_Lua_drops_it()
    {
        // The kept probe is the control: it shows that a probe still held by a Lua global survives
        // both collections.
        var kept = Lend("kept");
        var dropped = Lend("dropped");
        Run("dropped = nil");

        // Lua must collect first. Until it drops its side of the object, the .NET collector still
        // finds the probe in use.
        Lua.CollectGarbage();
        GC.Collect();

        Assert.True(kept.IsAlive);
        Assert.False(dropped.IsAlive);
    }

    /// <summary>
    /// Each turn leaves the last turn's list unreferenced in Lua and moves the collector on a step,
    /// so some pushes meet an object that is just being collected. The list must still work, and
    /// must be one and the same Lua value while the script holds it.
    /// </summary>
    [Fact]
    public void An_object_pushed_again_while_it_is_being_collected_stays_usable() => Run("""
        local owner = Probe()
        for i = 1, 20000 do
            local numbers = owner.Numbers
            collectgarbage("step")
            assert(numbers[0] == 10 and rawequal(numbers, owner.Numbers))
        end
        """);

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still refers to the probe
    /// when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Lend(string global)
    {
        var probe = new Probe();
        Lua.SetGlobal(global, probe);
        return new(probe);
    }
}
