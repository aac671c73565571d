namespace Qmr.Client;

/// <summary>
/// Fills a form's members with references from its template, and clears them when it is destroyed. The declarations are paths
/// from the form: any number of get steps, then a set step. A script-driven form hands the set steps to its script.
/// </summary>
public sealed partial class WndProperty : IWndComponent
{
    public PropertyDecl[] _properties = [];

    [Export]
    public enum EAct
    {
        Field_Get,
        Field_Set,
        Property_Get,
        Property_Set,
    }

    public override void InitComponent(WndForm? wnd) => Walk(wnd, clear: false);

    public override void DinitComponent(WndForm? wnd) => Walk(wnd, clear: true);

    private void Walk(WndForm? wnd, bool clear)
    {
        if (wnd is null)
            return;
        object? owner = null;
        foreach (var step in _properties.Where(step => step._name != "" && Enum.IsDefined(step._act)))
        {
            owner ??= wnd;
            var goesOn = step._act switch
            {
                _ when owner.GetType() == typeof(WndForm_Lua) =>
                    ((WndForm_Lua)owner).WndPropertyData(step._act, step._name, step._index, clear ? null : step._object, clear),
                EAct.Field_Get => GetField(ref owner, step),
                EAct.Field_Set => SetField(ref owner, step, clear),
                EAct.Property_Get => GetProperty(ref owner, step),
                _ => SetProperty(ref owner, step, clear),
            };
            if (!goesOn)
                return;
        }
    }

    /// <summary>One step of a path.</summary>
    public sealed class PropertyDecl
    {
        public EAct _act = EAct.Field_Set;
        public string _name = "";

        /// <summary>The index or key, where the member holds an array or a dictionary.</summary>
        public int _index;

        public EngineObject? _object;
    }
}
