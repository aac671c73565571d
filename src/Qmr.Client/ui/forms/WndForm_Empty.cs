namespace Qmr.Client;

/// <summary>A form without behaviour.</summary>
public sealed class WndForm_Empty() : WndForm(ticked: true)
{
    public static WndForm_Empty? Instance { get; set; }
}
