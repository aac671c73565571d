/*
 * Fills a map from identifiers to WndForm subclasses by looking up each enumeration name as a
 * type, and creates forms from it. AutoRegist has to run before CreateWndForm can find a class;
 * until then each identifier is tried as a script table.
 */
using System.Diagnostics;

namespace Qmr.Client;

/// <summary>Makes the form for an identifier: from the class of that name, or else from a script table.</summary>
public static class WndFormFactory
{
    internal static readonly Dictionary<uint, Type> _mapCreator = [];

    public static int count => _mapCreator.Count;

    public static void AutoRegist()
    {
        var watch = Stopwatch.StartNew();
        foreach (var id in Enum.GetValues<EWndFormID>())
        {
            if (id is EWndFormID.NULL or EWndFormID.StartBundleDownLoad)
                continue;
            // A name without a WndForm subclass is logged and stays out of the map, so
            // CreateWndForm later tries a script for it.
            if (TypeCatalog.Find(id.ToString()) is { } type && type.IsSubclassOf(typeof(WndForm)))
                _mapCreator[(uint)id] = type;
            else
                ZXDebug.LogError($"WndFormFactory.Register: not found class {id}");
        }
        ZXDebug.LogWarning($"WndFormFactory: {count}, {watch.ElapsedMilliseconds}ms");
    }

    public static WndForm? CreateWndForm(uint id)
    {
        if (_mapCreator.TryGetValue(id, out var type))
        {
            // Listeners hear of the form before its constructor runs.
            WndRoot.Report(id, true, WndFormDisplayStatus.Create);
            return Activator.CreateInstance(type) as WndForm;
        }

        var scripted = new WndForm_Lua(id);
        if (scripted.CreateLuaWnd())
            return scripted;
        ZXDebug.LogError($"WndForm Not registed: {id}");
        return null;
    }
}
