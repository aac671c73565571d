using System.Runtime.CompilerServices;
using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

/// <summary>
/// The developers' test panel of the account SDK: the SDK's state, a row of tabs, and under the chosen tab the controls that call
/// the SDK with test data. It takes over every platform's reply slots when it starts, and forwards login replies to the PC panel.
/// </summary>
public sealed partial class Demo : Component
{
    public enum ApiMode { Tarn = 0, VoiceRecord = 1, Facebook = 2, Twitter = 3, Instagram = 4, MobileMail = 5, PlatformNative = 6, TSDKUI = 7, Other = 9 }

    public enum ActionAfterLogin
    {
        ACTION_NONE = 0,
        ACTION_BINDFACEBOOK = 1,
        ACTION_UNBINDFACEBOOK = 2,
        ACTION_BINDMOBILEMAIL = 3,
        ACTION_UNBINDMOBILEMAIL = 4,
        ACTION_MODIFY_MOBILEMAIL_PASSWORD = 5,
        ACTION_ASK_MODIFY_MOBILEMAIL_PASSWORD = 6,
        ACTION_MODIFY_QUICKACCOUNT_PASSWORD = 7,
        ACTION_BINDNATIVEPLATFORM = 8,
        ACTION_UNBINDNATIVEPLATFORM = 9,
    }

    private const int FieldLimit = 35, VolumeLimit = 25;
    private const string PasswordMask = "********";

    private static readonly GuiStyle Backdrop = new() { Background = Color.Parse("#101318") };

    // The tabs, left to right. The last three sections have none in the first layout; here they get one.
    private static readonly (string Caption, ApiMode Mode)[] Tabs =
    [
        ("Tarn", ApiMode.Tarn), ("語音", ApiMode.VoiceRecord), ("臉書", ApiMode.Facebook), ("原廠", ApiMode.PlatformNative),
        ("UI", ApiMode.TSDKUI), ("其他", ApiMode.Other), ("推特", ApiMode.Twitter), ("IG", ApiMode.Instagram), ("信箱", ApiMode.MobileMail),
    ];

    private static ActionAfterLogin _afterLoginAction;
    private static ApiMode _ApiMode;
    private static bool _isPressEsc;
    private static string _nickname = "", _platform = "", _playerId = "";
    public static bool isNative = true;
    public static string usernameLogin_textField = "", password_textField = "", new_password_textField = "", sns_token_textField = "";
    public static string tarn_token = "";
    public static string emailLogin_textField = "", emailpassword_textField = "", new_emailpassword_textField = "";
    public static bool multiVoice;

    /// <summary>The PC account panel's object. While it is shown, this panel draws nothing.</summary>
    public SceneObject? PanelTarnPC;

    private Dictionary<string, string?>? _tmpCache;
    private GuiSkin? _gui_skin;
    private Vector2 _gui_scrollPosition;
    private int _gui_area_width;
    private Rect _gui_rc;
    private GuiSize _buttonSize, _fieldSize;
    private string zxweb_nickname_textField = "", zxweb_setid_textField = "", zxweb_url_textField = "";
    private int _curTarnlangIndex;
    private readonly string[] _supportLangList = ["ChineseTraditional", "English", "Japanese"];
    private string nickname_textField = "", key_textField = "", value_textField = "", redirectno_textField = "";
    private string volume = "", volumeLabel = "音量";

    private static string? _status, _result;

    /// <summary>The header's status line.</summary>
    public static string? status { get => _status; set => _status = value; }

    /// <summary>The header's result, as several lines.</summary>
    public static string? result { get => _result; set => _result = value; }

    public static bool IsApiMode(ApiMode mode) => mode == _ApiMode;

    public static void _Independent_toggled(ApiMode mode)
    {
        if (_ApiMode != mode)
            _ApiMode = mode;
    }

    protected override void OnStart()
    {
        TarnSingletonBase<ZXTSDKMessageListener>.Touch();
        initTarnPlatform();
    }

    protected override void OnFrame()
    {
        _tmpCache ??= new() { ["usernameLogin"] = "", ["password"] = "", ["emailLogin"] = "" };
        Follow("usernameLogin", TarnFunction.GetPlayerId(), ref usernameLogin_textField);
        Follow("password", TarnFunction.GetPassword(), ref password_textField);
        Follow("emailLogin", TarnFunction.GetMobileMailAccount(), ref emailLogin_textField);

        if (Input.WentDown(Key.Escape))
        {
            if (_isPressEsc)
                Application.Quit();
            else
            {
                TarnTools.SafeToast("再按一次返回鍵離開");
                _isPressEsc = true;
            }
        }
    }

    /// <summary>A field that the tester edited is overwritten only when the SDK's own value changes.</summary>
    private void Follow(string key, string? value, ref string field)
    {
        if (_tmpCache![key] == value)
            return;
        _tmpCache[key] = value;
        field = value ?? "";
    }

    protected override void OnGuiPass()
    {
        if (_gui_skin == null)
        {
            _gui_skin = BuiltInResources.Load<GuiSkin>("myGuiSkin") ?? new GuiSkin { Name = "myGuiSkin" };
            foreach (var style in (GuiStyle[])[_gui_skin.Button, _gui_skin.Box, _gui_skin.Label, _gui_skin.TextField, _gui_skin.TextArea])
                style.FontSize = 30;
            _gui_skin.ScrollBarWidth = 0.05f * Screen.Width;
        }
        Skin = _gui_skin;
        if (PanelTarnPC != null && PanelTarnPC.Active)
            return;

        _gui_area_width = (int)(Screen.Width * 0.95f);
        _gui_rc = new((Screen.Width - _gui_area_width) * 0.5f, 10, _gui_area_width, Screen.Height - 20);
        _buttonSize = new(_gui_area_width * 0.9f, 120);
        _fieldSize = new(_gui_area_width * 0.9f - 45, 80);

        // Opaque, as the controls of the canvas beneath could not be reached through it anyway.
        using (Area(_gui_rc, Backdrop))
        using (Scroll(ref _gui_scrollPosition, new(_gui_rc.Width, _gui_rc.Height)))
        {
            Header();
            TabRow();
            if (Button("清除登入資訊", _buttonSize))
            {
                TarnFunction.ClearInfoForLogin();
                (status, result, _nickname, _platform, _playerId, tarn_token) = ("", "", "", "", "", "");
            }
            Space(13);
            Section();
        }
    }

    private void Header()
    {
        var width = new GuiSize(_gui_area_width * 0.9f);
        var hasSession = !string.IsNullOrEmpty(TarnFunction.GetLoginSession());
        TextArea(TarnFunction.GetServerUrl(), width, isReadOnly: true);
        TextArea(
            string.Format(
                "PID: {0}, Nickname: {1}, Platform: {2}, Environment: {3}",
                hasSession ? _playerId : "", hasSession ? _nickname : "", hasSession ? _platform : "", TarnPlatform.GetEnvironment()),
            width, isReadOnly: true);
        Space(5);
        // Masked, as anyone who looks at the screen or a picture of it would otherwise read it.
        var password = TarnFunction.GetPassword() is "" ? "" : PasswordMask;
        TextArea(string.Format("status: {0}, pwd: {1}", status, password), width, isReadOnly: true);
        Space(5);
        TextArea(string.Format("result: {0}", result), width, isReadOnly: true);
    }

    private void TabRow()
    {
        // The size stays with the button style, so every button of the panel has it.
        var cell = _gui_area_width / Enum.GetValues<ApiMode>().Length;
        Skin.Button.FontSize = cell / 4;
        using (Row())
        {
            foreach (var (caption, mode) in Tabs)
            {
                if (ToggleButton(IsApiMode(mode), caption, new(cell * 0.86f, cell * 0.85f)))
                    _Independent_toggled(mode);
            }
        }
    }

    private void Section()
    {
        switch (_ApiMode)
        {
            case ApiMode.Tarn: DemoTarn(); break;
            case ApiMode.VoiceRecord: DemoVoiceRecord(); break;
            case ApiMode.Facebook: DemoFacebook(); break;
            case ApiMode.Twitter: DemoTwitter(); break;
            case ApiMode.Instagram: DemoInstagram(); break;
            case ApiMode.MobileMail: DemoMobileMail(); break;
            case ApiMode.PlatformNative: DemoNative(); break;
            case ApiMode.TSDKUI: DemoTSDKUI(); break;
            case ApiMode.Other: DemoOther(); break;
        }
    }

    /// <summary>A label and a text field side by side.</summary>
    private string FieldRow(
        string label, string text, float labelWidth = 40, int limit = FieldLimit, TextContent content = TextContent.Any,
        [CallerLineNumber] int line = 0)
    {
        using (Row(line: line))
        {
            // At the panel's font size a label of a few Chinese characters is wider than its nominal width.
            var width = Math.Max(labelWidth, label.Length * 32 + 8);
            Label(label, new(width));
            return TextField(text, limit, _fieldSize with { Width = _gui_area_width * 0.9f - 5 - width }, content: content, line: line);
        }
    }

    private bool DemoButton(string caption)
    {
        var pressed = Button(caption, _buttonSize);
        Space(10);
        return pressed;
    }

    private static bool HasSession => !string.IsNullOrEmpty(TarnFunction.GetLoginSession());

    /// <summary>Runs an action that needs a login session, or keeps it for the success reply of a one-click login.</summary>
    private static void WithSession(ActionAfterLogin deferred, Action now)
    {
        if (HasSession)
            now();
        else
        {
            _afterLoginAction = deferred;
            TarnFunction.LoginByOneClickV2();
        }
    }
}
