/*
 * Looks up three script beats once and calls each one's function from the matching engine step,
 * passing the table first, as a Lua method call would. LuaManager binds them after Main.lua has
 * run, so the tables must exist by then.
 */
using Qmr.Lua;

namespace Qmr.Client;

/// <summary>Raises the scripts' beats at the engine's steps. Its host destroys it before closing the state.</summary>
public sealed class ScriptLooper : Component
{
    private Beat _update = null!, _lateUpdate = null!, _fixedUpdate = null!;

    internal void Bind(LuaState state) =>
        (_update, _lateUpdate, _fixedUpdate) = (new(state, "UpdateBeat"), new(state, "LateUpdateBeat"), new(state, "FixedUpdateBeat"));

    protected override void OnFrame() => _update.Raise.Call(_update.Table, Clock.FrameTime, Clock.UnscaledFrameTime);

    protected override void OnAfterFrame() => _lateUpdate.Raise.Call(_lateUpdate.Table);

    protected override void OnFixedStep() => _fixedUpdate.Raise.Call(_fixedUpdate.Table, Clock.FixedStep);

    private sealed class Beat
    {
        public Beat(LuaState state, string name)
        {
            Table = state.FindTable(name) ?? throw new LuaException($"The scripts have no {name}.");
            // Fetched once, so a script that later assigns another Raise does not change what the
            // steps call.
            Raise = Table.Get<LuaFunction?>(nameof(Raise)) ?? throw new LuaException($"The scripts have replaced {name}.");
        }

        public LuaTable Table { get; }
        public LuaFunction Raise { get; }
    }
}
