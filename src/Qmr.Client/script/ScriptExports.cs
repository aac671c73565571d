using System.Reflection;
using Qmr.Lua;

namespace Qmr.Client;

/// <summary>Tells the binding layer what the scripts may reach of the engine and the client.</summary>
[OutlivesRun]
public static class ScriptExports
{
    private static (int AssemblyCount, ExportCatalog? Catalog) s_known;

    /// <summary>The exports of every assembly of the program. Kept, since it holds the code compiled for each member.</summary>
    public static ExportCatalog Catalog
    {
        get
        {
            if (s_known.AssemblyCount != TypeCatalog.Assemblies.Count)
            {
                s_known = (TypeCatalog.Assemblies.Count, Of(TypeCatalog.Assemblies));
                s_known.Catalog.BindInBackground();
            }
            return s_known.Catalog!;
        }
    }

    public static ExportCatalog Of(IEnumerable<Assembly> assemblies) => new(typeof(ExportAttribute), assemblies)
    {
        IsDestroyed = target => target is EngineObject { IsDestroyed: true },
        // A component is made by adding it to a scene object.
        IsConstructible = type => !type.IsSubclassOf(typeof(Component)),
    };
}
