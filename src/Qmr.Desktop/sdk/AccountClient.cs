using System.Text.Json.Nodes;
using Qmr.Client;

namespace Qmr.Desktop;

/// <summary>
/// The player's account at the account service. Jobs run one after another, each on what the last one left, so that a double
/// click makes one guest account and not two. Every job ends with a reply.
/// </summary>
internal sealed class AccountClient : Component
{
    private const string NotLoggedIn = "1";

    // Leaving the game saves too, so the account is lost only when that save fails as well.
    private const string UnsavedLoginText = "無法在這台電腦上保存帳號：{0}。遊戲會在下次存檔時再試，離開遊戲時也會再試；若都無法保存，這個帳號將會遺失。";
    private const string FullDiskText = "資料夾「{0}」所在的磁碟已滿，請騰出磁碟空間";
    private const string RefusedWriteText = "資料夾「{0}」拒絕寫入，請讓它可以寫入";
    private const string BlockedText = "「{1}」是一個檔案，擋住了資料夾「{0}」";
    private const string UnwritableText = "資料夾「{0}」無法寫入（{1}）";

    private const float UnsavedLoginSeconds = 12;

    private readonly Queue<IEnumerable<Wait>> _jobs = [];
    private bool _hasWarnedOfUnsavedLogin;

    public string ServiceUrl { get; set; } = BuildSettings.Current[DesktopBridge.AccountServiceSetting];

    public StoredLogin Login
    {
        get => field ??= StoredLogin.Load();
        // A device that cannot store the login can still play with it, and the next save tries again.
        private set
        {
            EngineLog.Guard((field = value).Save);
            WarnOfUnsavedLogin();
        }
    }

    /// <summary>Shows the player a notice; the bridge sets it.</summary>
    public Action<string, float> Notify { get; set; } = (_, _) => { };

    /// <summary>The last login created its account.</summary>
    public bool IsNewAccount { get; private set; }

    public void LogInOrCreateGuest() => Enqueue(LoggingInAsStored(orCreatesGuest: true));

    public void LogInAsStored() => Enqueue(LoggingInAsStored(orCreatesGuest: false));

    public void LogIn(string playerId, string password) => Enqueue(LoggingIn(playerId, password));

    public void ChangePassword(string password, string confirmation)
    {
        if (password != confirmation)
        {
            SdkReply.Error.Send("41004", "4");
            return;
        }
        Enqueue(InSession("password", new() { ["password"] = password }, ["playerId"], _ =>
        {
            Login = new(Login.PlayerId, password, Login.Token);
            SdkReply.PasswordChanged.Send("0");
            SdkReply.Success.Send(Login.PlayerId);
        }));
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
        (Login, IsNewAccount) = (StoredLogin.None, false);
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

    private IEnumerable<Wait> CreatingGuest() => Finishing(
        new(ServiceUrl, "guest", []), ["playerId", "password", "token"], call => Begin(call, call["password"], isNew: true));

    private IEnumerable<Wait> LoggingIn(string playerId, string password)
    {
        var call = new AccountCall(ServiceUrl, "login", new() { ["playerId"] = playerId, ["password"] = password });
        foreach (var wait in Finishing(call, ["playerId", "token"], _ => Begin(call, password, isNew: false)))
            yield return wait;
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
            Login = new(login.PlayerId, login.Password, token: "");
        }
        onFailure?.Invoke();
    }

    private AccountCall CallInSession(string operation, JsonObject request)
    {
        (request["playerId"], request["token"]) = (Login.PlayerId, Login.Token);
        return new(ServiceUrl, operation, request);
    }

    /// <summary>Once while the login is unwritten: the account, whose password may be nowhere else, is lost when the game ends.</summary>
    private void WarnOfUnsavedLogin()
    {
        if (StoredLogin.IsSaved || !Login.Exists)
        {
            _hasWarnedOfUnsavedLogin = false;
            return;
        }
        if (_hasWarnedOfUnsavedLogin)
            return;
        _hasWarnedOfUnsavedLogin = true;
        EngineLog.Error($"The login of {Login.PlayerId} is not stored in {Application.PersistentFolder} yet.");
        Notify(string.Format(UnsavedLoginText, WhatFailed(ProtectedStorage.Failure)), UnsavedLoginSeconds);
    }

    private static string WhatFailed(Exception? failure)
    {
        var folder = Application.PersistentFolder;
        return LocalFailure.KindOf(failure) switch
        {
            LocalFailure.Kind.NoSpace => string.Format(FullDiskText, folder),
            LocalFailure.Kind.CannotWrite => string.Format(RefusedWriteText, folder),
            LocalFailure.Kind.NotAFolder => string.Format(BlockedText, folder, LocalFailure.BlockingFile()),
            _ => string.Format(UnwritableText, folder, failure?.Message ?? ""),
        };
    }

    private void Begin(AccountCall call, string password, bool isNew)
    {
        (Login, IsNewAccount) = (new(call["playerId"], password, call["token"]), isNew);
        // Not the token, which a script would give away by logging its replies.
        SdkReply.Success.Send(Login.PlayerId);
    }
}
