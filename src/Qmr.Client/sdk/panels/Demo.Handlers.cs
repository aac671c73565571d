using System.Text;
using System.Text.Json.Nodes;

namespace Qmr.Client;

// What the panel does with the replies that it does more with than log them, and the helpers of every handler.
public sealed partial class Demo
{
    private const int RequestPlayerInfos = 98, RequestPlayerInfos_reply = 99;

    // The texts of the account errors, as this panel logs them.
    private static readonly Dictionary<string, string> ErrorTexts = new()
    {
        ["36001"] = "綁定資料錯誤",
        ["36003"] = "此社群帳號已有綁定記錄",
        ["36007"] = "已綁定其他社群帳號",
        ["1"] = "尚未登入",
        ["16"] = "登入session過期",
        ["17"] = "登入session錯誤",
        ["19"] = "passkey錯誤",
        ["30"] = "SDK版本不符",
    };

    private static readonly Dictionary<string, string> AccountLockTexts = new()
    {
        ["1"] = "帳號不存在",
        ["2"] = "帳號或密碼錯誤",
        ["3"] = "號已暫時鎖定，請稍後再試",
        ["4"] = "參數格式錯誤",
    };

    public void doMsgProcessSuccess(string[]? args)
    {
        if (Panel_Tarn_PC.IsExist)
            Panel_Tarn_PC.current!.doTarnProcessSuccess(args);
        status = $"Success[{Count(args)}]";
        var text = new StringBuilder(string.Format("Device ID = {0}", TarnFunction.GetDeviceId())).Append('\n').Append(ArgumentList(args));
        result = text.ToString();
        tarn_token = Arg(args, 0);
        text.Append("bind PlatformList : ").Append(TarnFunction.GetBindPlatformList().ToJsonString()).Append('\n')
            .Append("GetBindMailUID : ").Append(TarnFunction.IsBindEmail() ? MobileMailPlatform.GetBindMailUID() : "not Bind mail")
            .Append("GetBindFacebookUID : ").Append(TarnFunction.IsBindFacebook() ? FacebookPlatform.GetBindFacebookUID() : "not Bind facebook");
        result = text.ToString();
        GetPlayerInfos();
        RunAfterLoginAction();
    }

    public void doMsgProcessError(string[]? args)
    {
        (status, result) = ("Error", Arg(args, 0));
        if (args![0] == "41004")
        {
            result += ", ErrorCode: " + Arg(args, 1);
            EngineLog.Error(AccountLockTexts.GetValueOrDefault(args[1], "") + " - " + args[1]);
        }
        else if (ErrorTexts.TryGetValue(args[0], out var text))
        {
            EngineLog.Error(text);
        }
        if (Panel_Tarn_PC.IsExist)
            Panel_Tarn_PC.current!.doTarnProcessError(args);
    }

    public void doMsgProcessNetError(string[]? args)
    {
        status = "Network Error";
        var kind = Arg(args, 0);
        if (kind == "1")
        {
            var lead = Arg(args, 1) == "-100" ? " ,couldn't connect to host ,NetError Exception : " : " ,NetError Exception : ";
            result = "Code = " + args![1] + lead + Arg(args, 2) + " , " + Arg(args, 3) + " , " + Arg(args, 4);
        }
        else if (kind == "2")
        {
            var lead = Arg(args, 1) == "-1" ? "Network not found , code : " : "Network error , code : ";
            result = lead + args![1] + ", " + Arg(args, 2) + ", " + Arg(args, 3);
        }
        EngineLog.Info("[Tarn SDK] doMsgProcessNetError, " + kind + ", " + result);
    }

    public void doMsgProcessNeedRelogin(string[]? args)
    {
        EngineLog.Info("doMsgProcessNeedRelogin");
        switch (Arg(args, 0))
        {
            case "1" or "19":
                TarnFunction.LoginByHashAccountId();
                break;
            case "17" or "29":
                TarnFunction.OpenLoginAccountPanel();
                break;
        }
    }

    /// <summary>Asks the service for the player's id, nickname and platform.</summary>
    public void GetPlayerInfos() => TarnFunction.AdditionalTarnProtocol(
        (eNetCmd_Extended)RequestPlayerInfos, [TarnFunction.GetDeviceId(), TarnFunction.GetPlayerId()],
        (eNetCmd_Extended)RequestPlayerInfos_reply, Guard(OnRequestPlayerInfos_Reply));

    public void OnRequestPlayerInfos_Reply(string[]? args)
    {
        EngineLog.Info("args[0] = " + Arg(args, 0));
        var reply = JsonNode.Parse(args![0])!.AsObject();
        var replyStatus = reply["status"]!.GetValue<int>();
        if (replyStatus != 0)
        {
            EngineLog.Error("Error: " + replyStatus);
            return;
        }
        _playerId = reply["0"] is JsonValue id && id.TryGetValue<string>(out var text) ? text : reply["0"]!.ToJsonString();
        _nickname = reply["1"]!.GetValue<string>();
        _platform = reply["2"]!.GetValue<string>();
    }

    private static void FacebookCallbackOnSuccess(string[]? args)
    {
        EngineLog.Info(string.Format("[{0} OnSuccess] Result: {1}", Arg(args, 0), Arg(args, 1)));
        if (args![0] != "FriendList")
            return;
        EngineLog.Info("FriendList =");
        foreach (var id in FacebookPlatform.GetFriendList())
            EngineLog.Info(string.Format("{0}:{1}", FacebookPlatform.GetFriendName(id), id));
    }

    private static void FacebookCallbackOnCancel(string[]? args) => Cancelled(args);

    private static void FacebookCallbackOnError(string[]? args) =>
        EngineLog.Error(string.Format("[{0} OnError] MSG/Code: {1}", Arg(args, 0), Arg(args, 1)));

    private static void TwitterCallbackOnSuccess(string[]? args)
    {
        EngineLog.Info(string.Format("[{0} OnSuccess]", Arg(args, 0)));
        if (Arg(args, 0) == "Login")
            EngineLog.Info(string.Format("[{0} OnSuccess] Twitter Uid:{1}", Arg(args, 0), Arg(args, 1)));
    }

    private static void TwitterCallbackOnCancel(string[]? args) => Cancelled(args);

    private static void TwitterCallbackOnError(string[]? args) => Failed(args);

    private static void InstagramCallbackOnSuccess(string[]? args) => EngineLog.Info(string.Format("[{0} OnSuccess]", Arg(args, 0)));

    private static void InstagramCallbackOnCancel(string[]? args) => Cancelled(args);

    private static void InstagramCallbackOnError(string[]? args) => Failed(args);

    private static void Cancelled(string[]? args) => EngineLog.Warning(string.Format("[{0} OnCancel] ", Arg(args, 0)));

    private static void Failed(string[]? args) => EngineLog.Error(string.Format("[{0} OnError]", Arg(args, 0)));

    private static void RunAfterLoginAction()
    {
        Action? deferred = _afterLoginAction switch
        {
            ActionAfterLogin.ACTION_BINDFACEBOOK => TarnFunction.BindByFacebook,
            ActionAfterLogin.ACTION_UNBINDFACEBOOK => TarnFunction.UnBindFacebook,
            ActionAfterLogin.ACTION_BINDMOBILEMAIL => () => TarnFunction.BindEmailAccount(emailLogin_textField, emailpassword_textField),
            ActionAfterLogin.ACTION_UNBINDMOBILEMAIL => () => TarnFunction.UnBindEmailAccount(emailLogin_textField, emailpassword_textField),
            ActionAfterLogin.ACTION_MODIFY_MOBILEMAIL_PASSWORD =>
                () => TarnFunction.ModifyEmailAccountPassword(emailpassword_textField, new_emailpassword_textField),
            ActionAfterLogin.ACTION_MODIFY_QUICKACCOUNT_PASSWORD =>
                () => TarnFunction.ModifyPassword(new_password_textField, new_password_textField),
            ActionAfterLogin.ACTION_BINDNATIVEPLATFORM => TarnFunction.BindNativePlatform,
            ActionAfterLogin.ACTION_UNBINDNATIVEPLATFORM => TarnFunction.UnBindNativePlatform,
            _ => null,
        };
        deferred?.Invoke();
        _afterLoginAction = ActionAfterLogin.ACTION_NONE;
    }

    /// <summary>"arg{i}: value" a line, a value of more than 30 characters shortened to its ends.</summary>
    private static string ArgumentList(string[]? args)
    {
        var list = new StringBuilder();
        for (var i = 0; i < Count(args); i++)
        {
            var value = args![i];
            if (value.Length > 30)
                value = value[..10] + "..." + value[^10..];
            list.Append(string.Format("arg{0}: {1}", i, value)).Append('\n');
        }
        return list.ToString();
    }

    private static int Count(string[]? args) => args?.Length ?? 0;

    /// <summary>A missing argument stops the handler that reads it; <see cref="Guard"/> logs that.</summary>
    private static string Arg(string[]? args, int index) =>
        args is not null && index < args.Length ? args[index] : throw new ArgumentException($"the reply has no argument {index}");

    /// <summary>A line with the reply's arguments in place of {0}, {1} ...</summary>
    private static Action<string[]?> Log(string format) => Guard(args =>
    {
        var needed = format.Contains("{2}") ? 3 : format.Contains("{1}") ? 2 : format.Contains("{0}") ? 1 : 0;
        var values = Enumerable.Range(0, needed).Select(i => (object)Arg(args, i)).ToArray();
        EngineLog.Info(string.Format(format, values));
    });

    /// <summary>A handler that fails stops where it is, and the failure is logged, so that the reply's other work goes on.</summary>
    private static Action<string[]?> Guard(Action<string[]?> handler) => args =>
    {
        try
        {
            handler(args);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or InvalidOperationException
                                              or NullReferenceException or System.Text.Json.JsonException or KeyNotFoundException)
        {
            EngineLog.Exception(exception, "the SDK test panel");
        }
    };
}
