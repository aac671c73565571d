using System.Text.Json.Nodes;

namespace Qmr.Desktop;

/// <summary>
/// The player's account at the account service. Jobs run one after another, each on what the last one left, so that a double
/// click makes one guest account and not two. Every job ends with a reply.
/// </summary>
internal sealed partial class AccountClient : Component
{
    private const string NotLoggedIn = "1";

    /// <summary>How long a guest waits for the one that another client is making, in real seconds, and how often it looks.</summary>
    private const float OtherGuestPatience = 30, OtherGuestPause = 0.05f;

    private readonly Queue<IEnumerable<Wait>> _jobs = [];
    private bool _hasWarnedOfUnsavedLogin;
    private StoredLogin? _login;

    /// <summary>The login in the player's folder as this client last read or stored it.</summary>
    private StoredLogin? _known;

    /// <summary>Held while this client makes a guest.</summary>
    private IDisposable? _loginLock;

    public string ServiceUrl { get; set; } = BuildSettings.Current[DesktopBridge.AccountServiceSetting];

    public StoredLogin Login
    {
        get => _login ??= _known = StoredLogin.Load();
        private set
        {
            _login = value;
            Store(value);
            WarnOfUnsavedLogin();
        }
    }

    /// <summary>Shows the player a notice; the bridge sets it.</summary>
    public Action<string, float> Notify { get; set; } = (_, _) => { };

    /// <summary>The last login created its account.</summary>
    public bool IsNewAccount { get; private set; }

    /// <summary>
    /// What the scripts hand a game server for the last login: it admits once and not for long. The token stays here, since the
    /// game's frames can be read on the way. Empty until the run's first login.
    /// </summary>
    public string Ticket { get; private set; } = "";

    public void LogInOrCreateGuest() => Enqueue(LoggingInAsStored(orCreatesGuest: true));

    public void LogInAsStored() => Enqueue(LoggingInAsStored(orCreatesGuest: false));

    public void LogIn(string playerId, string password) => Enqueue(LoggingIn(playerId, password));

    /// <param name="current">What the player gave as the current password; without it, the one that this device keeps.</param>
    public void ChangePassword(string password, string confirmation, string? current = null)
    {
        if (password != confirmation)
        {
            SdkReply.Error.Send("41004", "4");
            return;
        }
        Enqueue(ChangingPassword(password, current));
    }

    /// <summary>Only a failure has a reply: the SDK's success reply would be taken for a login.</summary>
    public void SetNickname(string nickname) => Enqueue(InSession("nickname", new() { ["nickname"] = nickname }, ["playerId"], _ => { }));

    /// <summary>Hands over the player's id, nickname and platform, or none.</summary>
    public void ReadPlayer(Action<AccountCall> onRead, Action onFailure) =>
        Enqueue(InSession("player", [], ["playerId", "nickname", "platform"], onRead, onFailure));

    /// <summary>The device forgets the account at once, whether or not the service hears of it.</summary>
    public void Clear()
    {
        if (Login.Token != "")
            _ = CallInSession("logout", []);
        (Login, IsNewAccount, Ticket) = (StoredLogin.None, false, "");
        SdkReply.LoginCleared.Send();
    }

    private void Enqueue(IEnumerable<Wait> job)
    {
        _jobs.Enqueue(job);
        if (_jobs.Count == 1)
            StartTask(Work());
    }

    private IEnumerator<Wait> Work()
    {
        for (; _jobs.TryPeek(out var job); _jobs.Dequeue())
        {
            foreach (var wait in job)
                yield return wait;
        }
    }

    private IEnumerable<Wait> LoggingInAsStored(bool orCreatesGuest)
    {
        if (!Login.Exists && !orCreatesGuest)
        {
            SdkReply.Error.Send(NotLoggedIn);
            yield break;
        }
        foreach (var wait in Login.Exists ? LoggingIn(Login.PlayerId, Login.Password) : CreatingGuest())
            yield return wait;
    }

    /// <summary>
    /// Two clients that start together on a new folder make one guest: under the lock, each looks for the login again, and the
    /// second finds the first one's and logs in to it.
    /// </summary>
    private IEnumerable<Wait> CreatingGuest()
    {
        var giveUp = Clock.RealTime + OtherGuestPatience;
        while ((_loginLock = StoredLogin.TryLock()) is null && Clock.RealTime < giveUp)
            yield return Wait.RealSeconds(OtherGuestPause);
        if (_loginLock is null)
            EngineLog.Warning("Another client held the stored login for too long, so this one makes a guest of its own.");
        try
        {
            if (StoredLogin.Reload() is { Exists: true } another)
            {
                _login = _known = another;
                _loginLock?.Dispose();
                _loginLock = null;
                foreach (var wait in LoggingIn(another.PlayerId, another.Password))
                    yield return wait;
                yield break;
            }
            var call = new AccountCall(ServiceUrl, "guest", []);
            foreach (var wait in Finishing(call, ["playerId", "password", "token", "ticket"], _ => Begin(call, call["password"], isNew: true)))
                yield return wait;
        }
        finally
        {
            _loginLock?.Dispose();
            _loginLock = null;
        }
    }

    private IEnumerable<Wait> LoggingIn(string playerId, string password)
    {
        var call = new AccountCall(ServiceUrl, "login", new() { ["playerId"] = playerId, ["password"] = password });
        foreach (var wait in Finishing(call, ["playerId", "token", "ticket"], _ => Begin(call, password, isNew: false)))
            yield return wait;
    }

    private IEnumerable<Wait> ChangingPassword(string password, string? current)
    {
        // The kept password is read when the job's turn comes, after any login queued before it.
        var request = new JsonObject { ["password"] = password, ["currentPassword"] = current ?? Login.Password };
        foreach (var wait in InSession("password", request, ["playerId"], _ =>
        {
            Login = new(Login.PlayerId, password, Login.Token);
            SdkReply.PasswordChanged.Send("0");
            SdkReply.Success.Send(Login.PlayerId);
        }))
        {
            yield return wait;
        }
    }

    private IEnumerable<Wait> InSession(
        string operation, JsonObject request, string[] fields, Action<AccountCall> onSuccess, Action? onFailure = null)
    {
        if (Login.Token == "")
        {
            SdkReply.Error.Send(NotLoggedIn);
            onFailure?.Invoke();
            yield break;
        }
        foreach (var wait in Finishing(CallInSession(operation, request), fields, onSuccess, onFailure))
            yield return wait;
    }

    private IEnumerable<Wait> Finishing(AccountCall call, string[] fields, Action<AccountCall> onSuccess, Action? onFailure = null)
    {
        var login = Login;
        yield return Wait.For(call);
        if (Login != login)
        {
            // Cleared in the meantime: a late answer must not bring the account back.
            SdkReply.Error.Send(NotLoggedIn);
        }
        else if (call.ReadOrReport(fields))
        {
            onSuccess(call);
            yield break;
        }
        else if (call.Refusal is ["16" or "17", ..])
        {
            (Login, Ticket) = (new(login.PlayerId, login.Password, token: ""), "");
        }
        onFailure?.Invoke();
    }

    private AccountCall CallInSession(string operation, JsonObject request)
    {
        (request["playerId"], request["token"]) = (Login.PlayerId, Login.Token);
        return new(ServiceUrl, operation, request);
    }

    private void Begin(AccountCall call, string password, bool isNew)
    {
        (Login, IsNewAccount, Ticket) = (new(call["playerId"], password, call["token"]), isNew, call["ticket"]);
        // Not the ticket, which a script would give away by logging its replies.
        SdkReply.Success.Send(Login.PlayerId);
    }
}
