namespace Qmr.Client;

/// <summary>An owner of forms: a layer, or a form with sub-forms.</summary>
public interface IWndForm
{
    /// <summary>Gives the new form at once, or none. It is built when its template has arrived.</summary>
    WndForm? CreateWndForm(uint id, List<object?>? args, bool popup);

    void UpdateOrder(ref int depth);

    void TopNode(WndFormNode node);

    void RemoveNode(WndFormNode node);

    void CreateWndFormAsync(WndForm wnd, SceneObject? template, uint id, List<object?>? args, bool popup);
}
