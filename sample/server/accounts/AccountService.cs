using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Qmr.SampleServer;

/// <summary>The stand-in for the account service: an <see cref="AccountBook"/> behind the HTTP calls of docs/accounts.md.</summary>
/// <param name="onFault">Hears of an account's file that cannot be read or written. That request fails with status 500.</param>
/// <param name="log">Hears of each request that is refused for its host. Default: the error console.</param>
public sealed class AccountService(AccountBook accounts, Action<Exception> onFault, Action<string>? log = null)
{
    private const int LongestRequest = 4096;

    /// <summary>Answers a request whose path, below the service's address, names the operation.</summary>
    public async Task AnswerAsync(HttpContext context)
    {
        var response = context.Response;
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = LongestRequest;
        if (!IsAddressedAsServed(context))
        {
            (log ?? Console.Error.WriteLine)(
                $"The account service refused a request for host \"{context.Request.Host}\": it answers only to {Served(context)}.");
            response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }
        try
        {
            if (!HttpMethods.IsPost(context.Request.Method) || !context.Request.HasJsonContentType())
                response.StatusCode = StatusCodes.Status400BadRequest;
            else if (Perform(context.Request.Path.Value, await context.Request.ReadFromJsonAsync<Request>() ?? new()) is { } answer)
                await response.WriteAsJsonAsync(answer);
            else
                response.StatusCode = StatusCodes.Status404NotFound;
        }
        catch (AccountRefusal refusal)
        {
            await response.WriteAsJsonAsync(new { error = refusal.Codes });
        }
        catch (Exception error) when (error is JsonException or BadHttpRequestException)
        {
            response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            onFault(error);
            response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    /// <summary>
    /// A web page in the player's browser reaches loopback through any host name that resolves to it, and then names that host;
    /// the game's client names the address itself.
    /// </summary>
    private static bool IsAddressedAsServed(HttpContext context)
    {
        var (host, local) = (context.Request.Host, context.Connection.LocalIpAddress);
        return local is not null && IPAddress.IsLoopback(local) && IPAddress.TryParse(host.Host.Trim('[', ']'), out var named)
            && named.Equals(local.IsIPv4MappedToIPv6 ? local.MapToIPv4() : local) && (host.Port ?? 80) == context.Connection.LocalPort;
    }

    private static string Served(HttpContext context) => new IPEndPoint(
        context.Connection.LocalIpAddress ?? IPAddress.Loopback, context.Connection.LocalPort).ToString();

    private object? Perform(string? operation, Request request)
    {
        var (playerId, password, token) = (request.PlayerId ?? "", request.Password ?? "", request.Token ?? "");
        switch (operation)
        {
            case "/guest":
                (playerId, password, token) = accounts.CreateGuest();
                return new { playerId, password, token, ticket = accounts.IssueTicket(playerId, token) };
            case "/login":
                token = accounts.LogIn(playerId, password);
                return new { playerId, token, ticket = accounts.IssueTicket(playerId, token) };
            case "/player":
                return new { playerId, nickname = accounts.NicknameOf(playerId, token), platform = "guest" };
            case "/password":
                accounts.ChangePassword(playerId, token, request.CurrentPassword ?? "", password);
                return new { playerId };
            case "/nickname":
                accounts.SetNickname(playerId, token, request.Nickname ?? "");
                return new { playerId };
            case "/logout":
                accounts.LogOut(playerId, token);
                return new { playerId };
            default:
                return null;
        }
    }

    private sealed record Request(
        string? PlayerId = null, string? Password = null, string? Token = null, string? Nickname = null, string? CurrentPassword = null);
}
