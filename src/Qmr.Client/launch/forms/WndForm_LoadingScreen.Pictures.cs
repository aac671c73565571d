namespace Qmr.Client;

// What passes the time: the pictures with their effects, and the tips.
public sealed partial class WndForm_LoadingScreen
{
    /// <summary>The first and the last basic text that may be a tip.</summary>
    private const int startNo = 101, endNo = 200;

    /// <summary>The seconds for which a tip stays, and a picture.</summary>
    private const float autoRandTime = 5, randPicTime = 6;

    private const int PictureCount = 4;
    private const int TriesForTip = 10;

    public SceneObject _bg_loadingGO = null!;
    public SceneObject _bg_sceneGO = null!;
    public Image _LoadingBG = null!;
    public SceneObject eff_00 = null!, eff_01 = null!, eff_02 = null!, eff_03 = null!;
    public Text _loadingTipText = null!;

    private float autoRandTimeCounter;
    private float randPicTimeCounter;
    private int lastPic = -1;

    /// <summary>Kept for the scripts. The picture is drawn by lot all the same.</summary>
    [Export]
    public static int PicIndex
    {
        get => Instance?._PicIndex ?? -1;
        set => Instance?._PicIndex = value;
    }

    private int _PicIndex { get; set; } = -1;

    public void _onClickChangeTip(Component? comp, PointerEvent? pointer, Action_Type action, int value, string text) => _randomOneTip();

    private void RotatePictureAndTip(float dTime)
    {
        autoRandTimeCounter += dTime;
        if (autoRandTimeCounter >= autoRandTime)
            _randomOneTip();
        randPicTimeCounter += dTime;
        if (randPicTimeCounter >= randPicTime)
            _randomPic();
    }

    private void _randomPic()
    {
        var shown = lastPic;
        while (lastPic == shown)
            lastPic = Random.Shared.Next(PictureCount);
        openEff(lastPic);
        _LoadingBG.Sprite = BuiltInResources.Load<Sprite>($"NotInBundle/loading/loading-{lastPic}");
        ZXDebug.Log($"Load Image {lastPic}");
        randPicTimeCounter = 0;
    }

    private void openEff(int index) =>
        (eff_00.Active, eff_01.Active, eff_02.Active, eff_03.Active) = (index == 0, index == 1, index == 2, index == 3);

    private void _randomOneTip()
    {
        var tip = "";
        for (var tries = 0; tries < TriesForTip && tip == ""; tries++)
            tip = BasicText.Of(Random.Shared.Next(startNo, endNo + 1));
        if (tip != "")
            _loadingTipText.Value = tip;
        autoRandTimeCounter = 0;
    }
}
