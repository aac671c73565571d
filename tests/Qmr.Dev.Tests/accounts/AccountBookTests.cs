/*
 * Checks the book of accounts: sessions, one-time tickets, password changes, the lock against
 * guessing, and the HTTP answers of the service on top of it. State passes between calls only
 * through the account files in a temporary folder, as the Book property opens them anew for each
 * use. Time stands still until a test moves the Calendar. Refusals are compared by their codes
 * through Refusal.
 */
using System.Net;
using System.Text;
using Qmr.SampleServer;

namespace Qmr.Dev.Tests;

public sealed class AccountBookTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// Shared by the books that a test opens, so moving it ages the sessions, tickets and locks of
    /// them all.
    /// </summary>
    private readonly Calendar _time = new();

    // A new one for each call: whatever a test sees has outlived a restart.
    private AccountBook Book => new(_folder.PathOf("accounts"), _time);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_session_belongs_to_one_account_until_it_expires_and_the_files_give_no_secret_away()
    {
        var (guest, other) = (Book.CreateGuest(), Book.CreateGuest());

        Assert.True(Book.IsLoggedIn(guest.PlayerId, guest.Token));
        Assert.False(Book.IsLoggedIn(guest.PlayerId, other.Token));
        Assert.False(Book.IsLoggedIn(guest.PlayerId, ""));
        // This id leads to the same file by way of a path. Even with the right token it must not
        // pass for the account's id.
        Assert.False(Book.IsLoggedIn($"../accounts/{guest.PlayerId}", guest.Token));
        var file = File.ReadAllText(_folder.PathOf($"accounts/{guest.PlayerId}.json"));
        Assert.DoesNotContain(guest.Password, file);
        Assert.DoesNotContain(guest.Token, file);

        // Moves the clock by exactly the session's time: at that very moment the session is
        // already over. Its token then gives code 16, where a token the account does not know
        // gives 17.
        _time.Now += AccountBook.SessionTime;
        Assert.False(Book.IsLoggedIn(guest.PlayerId, guest.Token));
        Assert.Equal(["16"], Refusal(() => Book.ChangePassword(guest.PlayerId, guest.Token, guest.Password, "abc123")));
    }

    [Fact]
    public void A_ticket_admits_its_account_once_while_it_and_its_session_live_and_is_no_token()
    {
        var (id, _, token) = Book.CreateGuest();
        var (other, _, _) = Book.CreateGuest();
        var ticket = Book.IssueTicket(id, token);
        Assert.DoesNotContain(ticket, File.ReadAllText(_folder.PathOf($"accounts/{id}.json")));
        Assert.False(Book.IsLoggedIn(id, ticket));
        Assert.Equal(["17"], Refusal(() => Book.ChangePassword(id, ticket, "", "abc123")));
        Assert.Equal(["17"], Refusal(() => Book.IssueTicket(id, ticket)));

        // The tuple is evaluated from left to right. The wrong account and the empty ticket fail
        // without using the ticket up, the third call spends it and the fourth finds it spent.
        Assert.Equal((false, false, true, false), (Book.Redeem(other, ticket), Book.Redeem(id, ""), Book.Redeem(id, ticket), Book.Redeem(id, ticket)));

        var late = Book.IssueTicket(id, token);
        _time.Now += AccountBook.TicketTime + TimeSpan.FromSeconds(1);
        Assert.False(Book.Redeem(id, late));

        // The token still works here, so the ticket before it failed by its own age. This one is
        // fresh and fails because its session is logged out.
        var orphan = Book.IssueTicket(id, token);
        Book.LogOut(id, token);
        Assert.False(Book.Redeem(id, orphan));
    }

    [Fact]
    public void A_new_password_needs_the_current_one_and_ends_the_other_sessions_and_their_tickets()
    {
        var (id, password, first) = Book.CreateGuest();
        var second = Book.LogIn(id, password);
        var (firstTicket, secondTicket) = (Book.IssueTicket(id, first), Book.IssueTicket(id, second));
        // A token that is not known is refused with 17 before the passwords matter. With a good
        // token, a new password that is too short gives 4 and a wrong or empty current one gives
        // 2.
        Assert.Equal(["17"], Refusal(() => Book.ChangePassword(id, "forged", password, "abc123")));
        Assert.Equal(["41004", "4"], Refusal(() => Book.ChangePassword(id, second, password, "short")));
        Assert.Equal(["41004", "2"], Refusal(() => Book.ChangePassword(id, second, "guessed1", "abc123")));
        Assert.Equal(["41004", "2"], Refusal(() => Book.ChangePassword(id, second, "", "abc123")));
        // The refused changes have ended no session.
        Assert.True(Book.IsLoggedIn(id, first));

        Book.ChangePassword(id, second, password, "abc123");

        // The session that made the change goes on and so does its ticket, while the other session
        // is gone and takes its ticket with it.
        Assert.Equal((false, true), (Book.IsLoggedIn(id, first), Book.IsLoggedIn(id, second)));
        Assert.Equal((false, true), (Book.Redeem(id, firstTicket), Book.Redeem(id, secondTicket)));
        Assert.Equal(["41004", "2"], Refusal(() => Book.LogIn(id, password)));
        Assert.True(Book.IsLoggedIn(id, Book.LogIn(id, "abc123")));
    }

    [Fact]
    public void Guessing_locks_an_account_for_a_while_whether_at_a_login_or_a_password_change()
    {
        var (id, password, token) = Book.CreateGuest();
        for (var i = 0; i < AccountBook.TriesBeforeLock; i++)
        {
            // Logins and password changes take turns, so the lock comes in time only if both add
            // to one count.
            Assert.Equal(["41004", "2"], i % 2 == 0
                ? Refusal(() => Book.LogIn(id, "guessed"))
                : Refusal(() => Book.ChangePassword(id, token, "guessed", "abc123")));
        }

        // While the lock lasts, the right password is refused too, with 3 instead of 2. A lock is
        // over once exactly LockTime has passed.
        Assert.Equal(["41004", "3"], Refusal(() => Book.LogIn(id, password)));
        Assert.Equal(["41004", "3"], Refusal(() => Book.ChangePassword(id, token, password, "abc123")));
        _time.Now += AccountBook.LockTime;
        Assert.True(Book.IsLoggedIn(id, Book.LogIn(id, password)));
    }

    [Fact]
    public void Two_servers_that_share_the_folder_lock_an_account_after_the_same_number_of_guesses_in_all()
    {
        var (id, _, _) = Book.CreateGuest();
        // Two books on one folder stand for two servers. They have to agree through the files,
        // since neither sees the other's memory.
        AccountBook[] servers = [Book, Book];

        var refusals = Enumerable.Range(0, 4 * AccountBook.TriesBeforeLock).AsParallel().WithDegreeOfParallelism(8)
            .Select(guess => Refusal(() => servers[guess % 2].LogIn(id, $"guess{guess}"))[1]).ToList();

        // Of the guesses made by 8 threads, exactly TriesBeforeLock are judged and the other three
        // quarters meet the lock. A count lost between two writers would let more through.
        Assert.Equal(AccountBook.TriesBeforeLock, refusals.Count(code => code == "2"));
        Assert.Equal(3 * AccountBook.TriesBeforeLock, refusals.Count(code => code == "3"));
    }

    [Theory]
    [InlineData("login", """{"playerId":"999999999","password":"abc123"}""", 200, """{"error":["41004","1"]}""")]
    [InlineData("login", """{"playerId":null}""", 200, """{"error":["41004","4"]}""")]
    [InlineData("player", "null", 200, """{"error":["17"]}""")]
    [InlineData("login", """{"playerId":5}""", 400, "")]
    [InlineData("guest", "{", 400, "")]
    [InlineData("guest", "{}", 400, "", "text/plain")]
    [InlineData("admin", "{}", 404, "")]
    public async Task A_bad_request_is_turned_down(string operation, string body, int status, string answer, string type = "application/json")
    {
        using var server = new PatchServer(_folder.PathOf("site"), accounts: new AccountService(Book, _ => { }).AnswerAsync);
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        var response = await client.PostAsync($"{server.Url}/accounts/{operation}", new StringContent(body, Encoding.UTF8, type));

        Assert.Equal(((HttpStatusCode)status, answer), (response.StatusCode, await response.Content.ReadAsStringAsync()));
    }

    /// <summary>
    /// Fails the test if the request succeeds or throws anything other than AccountRefusal.
    /// </summary>
    private static IReadOnlyList<string> Refusal(Action request) => Assert.Throws<AccountRefusal>(request).Codes;

    private sealed class Calendar : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
