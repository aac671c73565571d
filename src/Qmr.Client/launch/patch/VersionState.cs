namespace Qmr.Client;

/// <summary>The outcome of fetching one patch document.</summary>
public enum VersionState
{
    NotDone,
    Done,
    Error,

    /// <summary>The server no longer serves this application: the player must update it.</summary>
    UpdateApp,
}
