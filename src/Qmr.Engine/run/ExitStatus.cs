namespace Qmr.Engine;

/// <summary>What the process ends with: 0, unless the run ends after a failure that the player was told of.</summary>
public static class ExitStatus
{
    public static int Code { get; private set; }

    /// <summary>The run is to end with this code, whoever quits it.</summary>
    public static void AfterFailure(int code) => Code = code;
}
