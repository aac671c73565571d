using System.Collections.Concurrent;

namespace Qmr.Lua;

/// <summary>A Lua interpreter with the standard libraries. It belongs to one thread.</summary>
public sealed partial class LuaState : IDisposable
{
    private const int DeepestNesting = 100;

    private readonly ConcurrentQueue<int> _abandoned = new();
    private readonly nint _main;
    private volatile bool _hasAbandoned;
    private int _depth;

    /// <param name="loader">Gives the scripts for <see cref="DoFile"/> and `require`.</param>
    /// <param name="catalog">What the scripts may reach of the host.</param>
    /// <param name="print">Takes the lines of the scripts' `print`.</param>
    public LuaState(IScriptLoader loader, ExportCatalog catalog, Action<string> print)
    {
        (_loader, Catalog) = (loader, catalog);
        Thread = _main = LuaLibraries.NewState();
        Objects = new(this);
        Types = new(this);
        try
        {
            Bootstrap(print);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public bool IsClosed { get; private set; }

    /// <summary>The bytes that Lua's own heap holds.</summary>
    public long HeapSize => (long)(Ask<string, double>(Routine.collectgarbage, "count") * 1024);

    /// <summary>The stack to work on: inside a callback, that of the coroutine which called.</summary>
    internal nint Thread { get; private set; }

    internal ExportCatalog Catalog { get; }
    internal ObjectTable Objects { get; }
    internal TypeTables Types { get; }

    public void CollectGarbage() => Ask<string, double>(Routine.collectgarbage, "collect");

    /// <summary>The file and line of the game's script that the host's present work was asked for from; empty when none asked.</summary>
    public string Where() => IsClosed ? "" : Ask<string, string>(Routine.where);

    /// <summary>Closes the state. When a script is running, it can reach the host no more, and the memory goes once it returns.</summary>
    public void Dispose()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        if (_depth == 0)
            Free();
    }

    /// <summary>Gives up a registry reference. Finalizers call this, so the work waits for the state's own thread.</summary>
    internal void Abandon(int reference)
    {
        if (IsClosed)
            return;
        _abandoned.Enqueue(reference);
        _hasAbandoned = true;
    }

    /// <summary>Begins a call, or answers why none can begin.</summary>
    internal string? TryEnter()
    {
        if (IsClosed)
            return "the Lua state is closed";
        if (_depth >= DeepestNesting)
            return $"calls between the scripts and the host nest more than {DeepestNesting} deep";
        if (_hasAbandoned)
            ReleaseAbandoned();
        _depth++;
        return null;
    }

    internal void Leave(int top)
    {
        lua_settop(Thread, top);
        if (--_depth == 0 && IsClosed)
            Free();
    }

    /// <summary>What an error message calls the value at an index.</summary>
    internal string Describe(int index) => lua_type(Thread, index) switch
    {
        LuaType.None => "no value",
        LuaType.Number => FormattableString.Invariant($"the number {lua_tonumber(Thread, index)}"),
        LuaType.CData => "a 64-bit integer",
        LuaType.Table when Types.ClassAt(index) is { } type => $"the class {TypeNames.Of(type)}",
        LuaType.Table when Types.StructureAt(index) is { } type => TypeNames.Of(type),
        LuaType.Userdata when Objects.At(index) is { } target =>
            (Catalog.IsDestroyed(target) ? "a destroyed " : "") + TypeNames.Of(target.GetType()),
        var type => type.ToString().ToLowerInvariant(),
    };

    private void ReleaseAbandoned()
    {
        _hasAbandoned = false;
        while (_abandoned.TryDequeue(out var reference))
            luaL_unref(Thread, Registry, reference);
    }

    private void Free()
    {
        lua_close(_main);
        Thread = 0;
        _closures.ForEach(closure => closure.Free());
        _closures.Clear();
    }
}
