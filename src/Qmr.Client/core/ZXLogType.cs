namespace Qmr.Client;

/// <summary>The categories of log messages. A message of a category prints only while that category is open.</summary>
[Flags]
public enum ZXLogType
{
    None = 0,
    Teach = 1,
    Json = 2,
    UI = 4,
    Billing = 8,
    SDK = 16,
    All = Teach | Json | UI | Billing | SDK,
}
