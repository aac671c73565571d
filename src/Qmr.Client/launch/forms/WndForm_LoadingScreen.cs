namespace Qmr.Client;

/// <summary>
/// The loading screen: a picture, a bar with its text, a tip and the version. The launch creates it and the scripts use it afterwards.
/// Its template binds the public fields. The static members do nothing while there is no screen.
/// </summary>
public sealed partial class WndForm_LoadingScreen() : WndForm(ticked: true)
{
    /// <summary>Percent points a frame.</summary>
    private const float loadingBarSpeed = 5;

    public Image _uiSprite_progress = null!;
    public SceneObject _barGO = null!;
    public Text _BarText = null!;
    public Text? CurVersion;

    /// <summary>The percent that the bar animates to, and the one that it has reached.</summary>
    private float _ShowPercent;
    private float _barPersent;

    [Export]
    public static WndForm_LoadingScreen? Instance { get; private set; }

    public static bool ready => Instance is { isDone: true };

    /// <summary>From its next showing on, the screen has the scene background in place of a picture.</summary>
    public static bool LoadingFlag { private get; set; }

    [Export]
    public static bool showLoading
    {
        get => Instance is { isFadeOut: false } screen && screen.IsShow();
        set
        {
            if (value == showLoading)
                return;
            if (value)
            {
                Instance?.Show();
            }
            else
            {
                Instance?.SetShow(false);
                NoteHidden();
            }
        }
    }

    /// <summary>The bar fills up to this percent over the next frames.</summary>
    public static float ShowLoadingPercent
    {
        set => Instance?._ShowPercent = value;
    }

    /// <summary>The bar's fill, from 0 to 1. Setting 0 also ends its animation.</summary>
    [Export]
    public static float fProgress
    {
        set
        {
            if (Instance is not { } screen)
                return;
            if (value == 0)
                screen._barPersent = screen._ShowPercent = 0;
            screen._uiSprite_progress.FillAmount = value;
        }
    }

    public static bool Completed => Instance is { _uiSprite_progress.FillAmount: 1 };

    private static string ShortVersion => showVersion(Main.Instance!.ConfigGeneral.BundleVersion);

    [Export]
    public static bool SetBarText(string text, string? sizetext)
    {
        Instance?._BarText.Value = string.IsNullOrEmpty(sizetext) ? text : $"{text}  {sizetext}";
        return Instance is not null;
    }

    /// <summary>The version without its first part: 1.2.3 gives 2.3.</summary>
    public static string showVersion(string version) => version.Split('.', 2) is [_, var rest] ? rest : "";

    public void SetBundleCreateTime() => CurVersion?.Value = $"ver : {ShortVersion}.{ResourcesPath.bundleTNum}";

    public void setBarEnable() => _barGO.Active = true;

    public override bool IsPrefabInResource() => true;

    protected override bool V_Create(List<object?>? args)
    {
        _uiSprite_progress.FillAmount = 0;
        _BarText.Value = "Loading...";
        SetShow(false);
        CurVersion?.Value = $"Ver : {ShortVersion}";
        _barGO.Active = false;
        Instance = this;
        return true;
    }

    protected override void V_Destroy() => Instance = null;

    protected override void V_Update(float dTime)
    {
        if (_ShowPercent > 0 && _ShowPercent >= _barPersent)
        {
            _barPersent += loadingBarSpeed;
            _uiSprite_progress.FillAmount = _barPersent / 100;
        }
        RotatePictureAndTip(dTime);
        ReportCovered();
    }

    protected override bool V_ProcessKeyClick(Key key) => key == Key.Escape;

    private void Show()
    {
        _bg_sceneGO.Active = LoadingFlag;
        _bg_loadingGO.Active = !LoadingFlag;
        if (!LoadingFlag)
            _randomPic();

        SetShow(true);
        curAlpha = 1;
        fProgress = 0;
        _randomOneTip();
        randPicTimeCounter = 0;
    }
}
