namespace Qmr.Client;

/// <summary>The form that shows the logo while the launch begins. Its template binds the fields.</summary>
public sealed class WndForm_LunchGame() : WndForm(ticked: true)
{
    public SceneObject _logoGobj = null!;
    public Slider? _loadingBar;

    public static WndForm_LunchGame? Instance { get; private set; }

    public Slider? LoadingBar => _loadingBar;

    public void showLOGO(bool isShown) => _logoGobj.Active = isShown;

    public override bool IsPrefabInResource() => true;

    protected override bool V_Create(List<object?>? args)
    {
        Instance = this;
        return true;
    }
}
