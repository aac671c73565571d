/*
 * Sends one JSON request to the account service and turns its outcome into fields or an SDK reply.
 * The constructor either sends the request or records why it could not; the caller waits for
 * IsDone, calls ReadOrReport once, and reads fields through the indexer only if that returned
 * true.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Qmr.Desktop;

/// <summary>One request to the account service and its outcome: the wanted texts, a refusal, or a network error.</summary>
internal sealed class AccountCall : IPending
{
    private readonly string _operation;
    private readonly WebRequest<string>? _request;
    /// <summary>
    /// The reply for a request that was never sent, which is when _request is null.
    /// </summary>
    private readonly string[] _unsent = [];
    private readonly Dictionary<string, string> _answer = [];

    public AccountCall(string serviceUrl, string operation, JsonObject request)
    {
        _operation = operation;
        // The address is checked before anything is sent, so a refused one receives no password or
        // token.
        if (AccountServiceAddress.RefusalOf(serviceUrl) is { } refusal)
            _unsent = Unreachable($"The account service's address {refusal}.");
        else if (!Reachability.HasNetworkFor(serviceUrl))
            _unsent = ["2", "-1", "There is no network.", operation];
        else
            _request = WebRequest.ForPost($"{serviceUrl.TrimEnd('/')}/{operation}", request.ToJsonString()).Send();
    }

    /// <summary>
    /// An unsent call is done at once, so its waiting job goes on to report it.
    /// </summary>
    public bool IsDone => _request?.IsDone ?? true;

    /// <summary>The service's error code and sub-code, when it has turned the request down.</summary>
    public string[] Refusal { get; private set; } = [];

    /// <summary>
    /// Throws for a field that ReadOrReport was not asked for.
    /// </summary>
    public string this[string field] => _answer[field];

    /// <summary>Reads the answer's fields or, failing that, sends the error or network-error reply.</summary>
    public bool ReadOrReport(params string[] fields)
    {
        if (_request?.Result is null)
            SdkReply.NetworkError.Send(_request is null ? _unsent : Unreachable(_request.Error));
        else if (!TryRead(_request.Result, fields))
            SdkReply.NetworkError.Send("2", "-2", "The account service's answer cannot be read.", _operation);
        else if (Refusal is not [])
            SdkReply.Error.Send(Refusal);
        else
            return true;
        return false;
    }

    /// <summary>
    /// The exception name is fixed text, whatever the real cause was.
    /// </summary>
    private string[] Unreachable(string cause) => ["1", "-100", nameof(IOException), cause, _operation];

    private bool TryRead(string json, string[] fields)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // An answer {"error":["16"]} gives the refusal ["16"] and counts as read. An empty
            // error list returns false and is reported as unreadable.
            if (document.RootElement.TryGetProperty("error", out var codes))
                return (Refusal = [.. codes.EnumerateArray().Select(code => code.GetString() ?? "")]) is not [];
            // A field that is missing, null or not a string makes the whole answer unreadable.
            foreach (var field in fields)
                _answer[field] = document.RootElement.GetProperty(field).GetString() ?? throw new JsonException();
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return false;
        }
    }
}
