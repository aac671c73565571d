using System.Net;

namespace Qmr.Engine;

/// <summary>The server answered with a status that does not bring the whole file, such as 404 for one that it does not have.</summary>
public sealed class ServerAnswerException(HttpStatusCode status, string message) : IOException(message)
{
    public HttpStatusCode Status { get; } = status;
}
