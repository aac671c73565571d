namespace Qmr.Client;

/// <summary>Work under way, which its requester polls each frame.</summary>
public interface IZXAsyncOperation
{
    bool isDone { get; }

    /// <summary>From 0 to 1.</summary>
    float progress { get; }

    /// <summary>Empty unless the work failed.</summary>
    string error { get; }
}
