/*
 * Checks that the account service answers only a request whose Host header is exactly the address
 * and port it serves. A real server runs on a temporary folder, and each case sends the same guest
 * request to it with a different Host. Refusals must be logged and leave no account behind.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Qmr.SampleServer;

namespace Qmr.Dev.Tests;

public sealed class AccountServiceTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// The server adds lines from its own threads while the test reads them, hence a concurrent
    /// queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _log = [];
    private readonly PatchServer _server;
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false });

    public AccountServiceTests() => _server = new(
        null, accounts: new AccountService(new(_folder.PathOf("accounts")), _ => { }, _log.Enqueue).AnswerAsync);

    /// <summary>
    /// Host and port together, in the form that a Host header has.
    /// </summary>
    private string Served => new Uri(_server.Url).Authority;

    public void Dispose()
    {
        _client.Dispose();
        // The server stops before its folder is deleted, so that it cannot write there any more.
        _server.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("{served}", HttpStatusCode.OK)]
    [InlineData("rebound.example:{port}", HttpStatusCode.Forbidden)]
    [InlineData("localhost:{port}", HttpStatusCode.Forbidden)]
    [InlineData("127.0.0.1:1", HttpStatusCode.Forbidden)]
    [InlineData("127.0.0.2:{port}", HttpStatusCode.Forbidden)]
    [InlineData("127.0.0.1", HttpStatusCode.Forbidden)]
    public async Task Only_a_request_for_the_address_and_port_that_it_serves_is_answered(string host, HttpStatusCode status)
    {
        host = host.Replace("{served}", Served).Replace("{port}", new Uri(_server.Url).Port.ToString());
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{_server.Url}/accounts/guest")
        {
            Content = new StringContent("{}", Encoding.UTF8, "application/json"),
        };
        // Only the header changes. The connection still goes to the real server, as it would if a
        // foreign name had been pointed at this machine.
        request.Headers.Host = host;

        var response = await _client.SendAsync(request);

        Assert.Equal(status, response.StatusCode);
        if (status == HttpStatusCode.OK)
        {
            Assert.Contains("token", await response.Content.ReadAsStringAsync());
            Assert.Empty(_log);
        }
        else
        {
            Assert.Equal($"The account service refused a request for host \"{host}\": it answers only to {Served}.", Assert.Single(_log));
            // The folder may not exist yet, which also counts as no account made.
            Assert.Empty(Directory.Exists(_folder.PathOf("accounts")) ? Directory.GetFiles(_folder.PathOf("accounts")) : []);
        }
    }
}
