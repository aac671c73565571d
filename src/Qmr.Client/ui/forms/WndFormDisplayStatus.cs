namespace Qmr.Client;

/// <summary>What <see cref="WndRoot.cbWndFormStatus"/> reports of a form.</summary>
[Export]
public enum WndFormDisplayStatus
{
    Create,
    Destroy,
    Push,
    Pop,
    Show,
}
