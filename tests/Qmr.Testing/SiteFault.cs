namespace Qmr.Testing;

/// <summary>What a <see cref="TestGame"/>'s web server does to a file.</summary>
public enum SiteFault
{
    None,
    NotFound,

    /// <summary>Announces the whole file, sends half of it and closes.</summary>
    Truncated,

    /// <summary>Changes one byte in the middle.</summary>
    Altered,

    /// <summary>Sends half, and the rest only once the fault is taken back; when it becomes <see cref="Truncated"/>, breaks off.</summary>
    Stalled,

    /// <summary>Never stops sending.</summary>
    Endless,

    /// <summary>Answers with a line of text that is neither XML nor a bundle.</summary>
    Malformed,

    /// <summary>Answers 500, as a web server whose back end has failed.</summary>
    ServerError,

    /// <summary>Answers 200 with a well-formed HTML page, as a CDN does that hides a missing file.</summary>
    ErrorPage,

    /// <summary>Sends the file gzipped whether or not it was asked to, with the compressed length, as a server of pre-compressed files does.</summary>
    Compressed,

    /// <summary>Sends the file as it is, and names an encoding that no client knows.</summary>
    UnknownEncoding,

    /// <summary>Answers 206 with the first half, though no part was asked for.</summary>
    Partial,

    /// <summary>Answers with the copy that it sent first, whatever the query, as a cache that ignores queries does.</summary>
    Cached,

    /// <summary>Says that the file is compressed 16,000 times over, as a hostile host might.</summary>
    Layered,
}
