using System.Reflection;

namespace Qmr.Engine;

/// <summary>The hooks of <see cref="Component"/>. Each is named as its method, less the "On".</summary>
internal enum Hook
{
    // Sent to every live component that overrides them.
    FixedStep,
    Frame,
    Animate,
    AfterFrame,
    GuiPass,
    Pause,
    Focus,
    Quit,

    // Sent to one component, or to those of one object.
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    Moved,
    Resized,
    ParentChanged,
    ChildrenChanged,
    ChildResized,
}

/// <summary>The hooks that a component class overrides.</summary>
[OutlivesRun]
internal readonly record struct HookSet(int Bits)
{
    // The bits, not the set: a map to a number runs precompiled, where one to a struct of ours needs compiling at start-up.
    private static readonly Dictionary<Type, int> BitsByType = [];

    public static HookSet Of(Type type)
    {
        if (!BitsByType.TryGetValue(type, out var known))
        {
            var bits = type.BaseType == typeof(Component) ? 0 : Of(type.BaseType!).Bits;
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.GetBaseDefinition().DeclaringType == typeof(Component) && Enum.TryParse<Hook>(method.Name.AsSpan(2), out var hook))
                    bits |= 1 << (int)hook;
            }
            BitsByType[type] = known = bits;
        }
        return new(known);
    }

    public bool Has(Hook hook) => (Bits & 1 << (int)hook) != 0;
}
