namespace Qmr.Engine;

/// <summary>For each hook that the frame sends, the live components that override it, in the order in which they came alive.</summary>
internal static class HookLists
{
    private const int Count = (int)Hook.Quit + 1;

    private static readonly Queue<Component> Unstarted = [];
    private static int s_hooksWithStaleEntries;

    private static List<Entry>[] Lists => field ??= [.. Enumerable.Range(0, Count).Select(_ => new List<Entry>())];

    public static void Add(Component component)
    {
        if (!component.HasStarted)
            Unstarted.Enqueue(component);
        for (var hook = 0; hook < Count; hook++)
        {
            if (component.Hooks.Has((Hook)hook))
                Lists[hook].Add(new(component, component.Life));
        }
    }

    /// <summary>Leaves the component's entries for <see cref="Sweep"/>, which spares a search and disturbs no pass.</summary>
    public static void Remove(Component component) => s_hooksWithStaleEntries |= component.Hooks.Bits;

    public static void Sweep()
    {
        for (var hook = 0; hook < Count; hook++)
        {
            if (new HookSet(s_hooksWithStaleEntries).Has((Hook)hook))
                Lists[hook].RemoveAll(entry => entry.IsStale);
        }
        s_hooksWithStaleEntries = 0;
    }

    public static void StartNewComponents()
    {
        while (Unstarted.TryDequeue(out var component))
            component.StartIfLive();
    }

    public static void Send(Hook hook, bool argument = false)
    {
        var list = Lists[(int)hook];
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i] is { IsStale: false, Component: { HasStarted: true } component })
                component.Invoke(hook, argument);
        }
    }

    private readonly record struct Entry(Component Component, int Life)
    {
        public bool IsStale => Component.Life != Life;
    }
}
