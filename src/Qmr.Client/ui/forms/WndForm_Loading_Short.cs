namespace Qmr.Client;

/// <summary>A form without behaviour, for a short wait.</summary>
public sealed class WndForm_Loading_Short() : WndForm(ticked: true)
{
    public static WndForm_Loading_Short? Instance { get; set; }
}
