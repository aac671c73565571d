using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Qmr.SampleServer;

/// <summary>The stand-in for the account service: an <see cref="AccountBook"/> behind the HTTP calls of docs/accounts.md.</summary>
/// <param name="onFault">Hears of an account's file that cannot be read or written. That request fails with status 500.</param>
public sealed class AccountService(AccountBook accounts, Action<Exception> onFault)
{
    private const int LongestRequest = 4096;

    /// <summary>Answers a request whose path, below the service's address, names the operation.</summary>
    public async Task AnswerAsync(HttpContext context)
    {
        var response = context.Response;
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = LongestRequest;
        try
        {
            // A web page cannot post this content type to another origin, so none that the player visits can reach the service.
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

    private object? Perform(string? operation, Request request)
    {
        var (playerId, password, token) = (request.PlayerId ?? "", request.Password ?? "", request.Token ?? "");
        switch (operation)
        {
            case "/guest":
                (playerId, password, token) = accounts.CreateGuest();
                return new { playerId, password, token };
            case "/login":
                return new { playerId, token = accounts.LogIn(playerId, password) };
            case "/player":
                return new { playerId, nickname = accounts.NicknameOf(playerId, token), platform = "guest" };
            case "/password":
                accounts.ChangePassword(playerId, token, password);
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

    private sealed record Request(string? PlayerId = null, string? Password = null, string? Token = null, string? Nickname = null);
}
