/*
 * Makes one callable function out of the overloads of a name. The function is bound on first use;
 * each call then rates the overloads against the stack and runs the best one.
 */
namespace Qmr.Lua;

/// <summary>The signatures that share a name. A call takes the one that its arguments fit best, of equals the first.</summary>
internal sealed class OverloadSet(string name, Signature[] signatures)
{
    public Signature[] Signatures => signatures;

    public HostFunction Function => field ??= Bind();

    private HostFunction Bind()
    {
        var overloads = Array.ConvertAll(signatures, signature => new Overload(signature));
        // Overloads may push different numbers of values, so the largest count is declared.
        var results = signatures.Max(signature => signature.Results.Count());
        // A lone overload skips the matching, so a bad argument is reported by name and not as "no
        // overload takes".
        return new(name, results, overloads is [var only] ? only.Call : state => Choose(overloads, state).Call(state));
    }

    private static Overload Choose(Overload[] overloads, LuaState state)
    {
        var count = lua_gettop(state.Thread);
        (Overload? Overload, Fit Fit) best = (null, Fit.None);
        foreach (var overload in overloads)
        {
            // Starting from Fit.None, the strict comparison rejects overloads that do not fit and
            // keeps the earlier of two equals.
            if (overload.Match(state, count) is var fit && fit < best.Fit)
                best = (overload, fit);
        }
        return best.Overload ?? throw NoneFits(state, count);
    }

    private static LuaException NoneFits(LuaState state, int count) =>
        new($"no overload takes ({string.Join(", ", Enumerable.Range(1, count).Select(state.Describe))})");
}
