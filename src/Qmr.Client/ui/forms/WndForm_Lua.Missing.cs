namespace Qmr.Client;

// A template may name a click handler that the form's table lacks: the click would do nothing, so the log says so once.
public partial class WndForm_Lua
{
    private static readonly HashSet<string> MissingHandlers = [];

    internal void CheckClickHandler(string method, SceneObject widget)
    {
        if (Main.LuaMgr?.HasFunction(sWndFormID, method) != false)
            return;
        var place = PathInForm(widget);
        if (MissingHandlers.Add($"{sWndFormID}.{method} {place}"))
            ZXDebug.LogError($"The form {sWndFormID} has no function {method} for the clicks on \"{place}\": its table lacks {sWndFormID}.{method}.");
    }

    private string PathInForm(SceneObject target)
    {
        var steps = new List<string>();
        for (var step = target; step is not null && step != cacheTransform?.SceneObject; step = step.Parent)
            steps.Insert(0, step.Name);
        return string.Join('/', steps.Prepend(sWndFormID));
    }
}
