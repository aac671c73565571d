/*
 * Fills a map from identifier to class in AutoRegist, from which CreateProc then makes a new
 * process on each call; CProcManager.GetProc keeps the cached ones. AutoRegist has to run first,
 * since an identifier without an entry goes to the script table.
 */
using System.Diagnostics;

namespace Qmr.Client;

/// <summary>Makes the process for an identifier: from the class of that name, or else from the script table of that name.</summary>
public static class ProcFactory
{
    internal static readonly Dictionary<EProcID, Type> _mapCreator = [];

    public static int count => _mapCreator.Count;

    public static void AutoRegist()
    {
        var watch = Stopwatch.StartNew();
        foreach (var id in Enum.GetValues<EProcID>())
        {
            // These two get no entry, so CreateProc(ProcessInMap), for one, goes on to build a
            // BaseProcLua.
            if (id is EProcID.NULL or EProcID.ProcessLoginGame or EProcID.ProcessInMap)
                continue;
            if (TypeCatalog.Find(id.ToString()) is { } type && type.IsSubclassOf(typeof(CBaseProc)))
                _mapCreator[id] = type;
            else
                ZXDebug.LogError($"ProcFactory.Register: not found class {id}");
        }
        ZXDebug.LogWarning($"ProcFactory: {count}, {watch.ElapsedMilliseconds}ms");
    }

    public static CBaseProc? CreateProc(EProcID eProcID)
    {
        if (_mapCreator.TryGetValue(eProcID, out var type))
            return Activator.CreateInstance(type) as CBaseProc;

        var scripted = new BaseProcLua(eProcID);
        if (scripted.CreateLuaProc())
            return scripted;

        ZXDebug.LogError($"Proc Not registed: {eProcID}");
        return null;
    }
}
