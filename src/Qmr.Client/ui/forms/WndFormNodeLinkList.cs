namespace Qmr.Client;

/// <summary>An owner's forms, the lowest first.</summary>
public sealed class WndFormNodeLinkList
{
    public WndFormNode? Head { get; private set; }
    public WndFormNode? End { get; private set; }

    /// <summary>Set by every push, and cleared by the layer when it has numbered its canvases anew.</summary>
    public bool OrderChanged { get; set; }

    /// <summary>Adds a node at the end, but before the nodes flagged top unless it is one of them.</summary>
    public void Push(WndFormNode node)
    {
        var front = End;
        while (!node._top && front is { _top: true })
            front = front._front;
        var next = front is null ? Head : front._next;
        Join(front, node);
        Join(node, next);
        OrderChanged = true;
    }

    public void Remove(WndFormNode node)
    {
        if (node._front is null && Head != node)
            return;
        Join(node._front, node._next);
        (node._front, node._next) = (null, null);
    }

    /// <summary>The forms of this moment, so that a walk is not disturbed by what their hooks do to the list.</summary>
    internal ScratchList<WndForm> Forms()
    {
        var forms = ScratchList<WndForm>.Rent();
        for (var node = Head; node is not null; node = node._next)
        {
            if (node._body is { } form)
                forms.Items.Add(form);
        }
        return forms;
    }

    internal void ForEach(Action<WndForm> action)
    {
        using var forms = Forms();
        forms.Items.ForEach(action);
    }

    internal void Raise(WndFormNode node)
    {
        Remove(node);
        Push(node);
    }

    internal void Update(float dTime)
    {
        using var forms = Forms();
        foreach (var form in forms.Items)
        {
            try
            {
                form.Update(dTime);
            }
            catch (Exception exception)
            {
                ZXDebug.LogException(exception);
            }
        }
    }

    internal void UpdateOrder(ref int depth)
    {
        for (var node = Head; node is not null; node = node._next)
            node._body?.UpdateOrder(ref depth);
    }

    /// <summary>Offers a key to the forms that are shown, the topmost first.</summary>
    internal bool ProcessKeyClick(Key key)
    {
        using var forms = Forms();
        forms.Items.Reverse();
        return forms.Items.Exists(form => !form.isDestroy && form.IsShow() && form.ProcessKeyClick(key));
    }

    /// <summary>Destroys every form at once, without exit animations.</summary>
    internal void DestroyAll()
    {
        while (Head is { } node)
        {
            // Taken out first: a form's destroy hook may ask for this very thing.
            Remove(node);
            if (node._body is { } form)
            {
                form.PostDestroy();
                form.Destroy();
            }
            else
            {
                ZXDebug.LogError("_linkList.Head._body != null");
                node.Destroy();
            }
        }
    }

    private void Join(WndFormNode? front, WndFormNode? next)
    {
        if (front is null)
            Head = next;
        else
            front._next = next;
        if (next is null)
            End = front;
        else
            next._front = front;
    }
}
