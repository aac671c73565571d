namespace Qmr.Client;

/// <summary>Makes the sprites of characters and map objects. Those of one name, colouring and shader share a manager.</summary>
public sealed partial class SpriteManagerPool : Component
{
    private const int SortingOrder = 1;
    private const string CreationFailed = "SpriteManager or SpritePrefab is null...createSprite failed...";

    private static SpriteManagerPool? _instance;
    private static SpriteManager? shadowManager;
    private static Template? shadowPrefab;

    private readonly Dictionary<string, SpriteManager?> _smPoolInst = [];

    /// <summary>The layers of a character's sprite, from the back.</summary>
    public enum BEntSpriteLayer
    {
        horse,
        body,
        weapon,
    }

    [Export]
    public static SpriteManagerPool Instance
    {
        get
        {
            if (_instance != null)
                return _instance;
            _instance = new SceneObject(nameof(SpriteManagerPool)).Add<SpriteManagerPool>();
            SetUpShadows();
            return _instance;
        }
    }

    /// <summary>Scripts call this after loading a map.</summary>
    [Export]
    public void moveSpriteMgrToCenter() => Transform.Position =
        new Vector3(WrdFileMgr.Instance.getMapWidth(), 0, WrdFileMgr.Instance.getMapHeight()) * WRD_CONST.SERVER_GRID_SIZE / 2;

    /// <summary>A sprite with a tint and a light colour, or none while the name is not ready. Additive wins over transparent.</summary>
    [Export]
    public AnimatedSprite? createSprite(
        string spriteName, byte r, byte g, byte b, byte a, byte lr, byte lg, byte lb, byte la, bool additiveShader, bool transparentShader)
    {
        if (!IsSpriteReady(spriteName))
            return null;

        var (suffix, shader) = additiveShader ? ("_additive", Shader.RoleAdditive)
            : transparentShader ? ("_transparent", Shader.RoleTransparent)
            : ("", null);
        var key = $"{spriteName}_{Convert.ToHexString([r, g, b, a])}_{Convert.ToHexString([lr, lg, lb, la])}{suffix}";
        if (!_smPoolInst.TryGetValue(key, out var manager))
        {
            _smPoolInst[key] = manager = CreateManager(spriteName);
            if (manager != null)
                Dress(manager, key, shader, new Color32(r, g, b, a), new Color32(lr, lg, lb, la));
        }
        return CreateIn(manager, spriteName, $"{CreationFailed}({spriteName})");
    }

    /// <summary>A sprite in a manager of its own, which the caller owns and destroys. None while the name is not ready.</summary>
    [Export]
    public AnimatedSprite? createSpriteUI(string spriteName, ref SpriteManager? sMgrInst)
    {
        if (!IsSpriteReady(spriteName))
            return null;
        sMgrInst = CreateManager(spriteName);
        return CreateIn(sMgrInst, spriteName, CreationFailed);
    }

    [Export]
    public void removeSprite(AnimatedSprite? spriteRoot) => spriteRoot.OrNull()?.Manager?.RemoveSprite(spriteRoot!);

    /// <summary>A new shadow, for the caller to hang under its character. None when the game has no shadow templates.</summary>
    [Export]
    public AnimatedSprite? getShadow()
    {
        SetUpShadows();
        if (shadowManager == null || shadowPrefab == null)
            return null;
        var pose = shadowPrefab.Root.Transform;
        return shadowManager.CreateSprite(shadowPrefab, pose.LocalPosition, pose.LocalRotation);
    }

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnStart()
    {
        _instance = this;
        moveSpriteMgrToCenter();
        SetUpShadows();
    }

    private static void SetUpShadows()
    {
        if (shadowManager == null)
        {
            var camera = Main.Instance?.mainCamera.OrNull() ?? Camera.Main;
            var template = BuiltInResources.Load<Template>("Prefabs/model/ShadowManager");
            shadowManager = template?.Create(camera?.SceneObject).Get<SpriteManager>();
            if (shadowManager != null)
                PutOnLayer(shadowManager, "background");
        }
        shadowPrefab = shadowPrefab.OrNull() ?? BuiltInResources.Load<Template>("Prefabs/model/shadow");
    }

    private static void Dress(SpriteManager manager, string key, string? shader, Color tint, Color light)
    {
        manager.Name = key;
        PutOnLayer(manager, "entity");
        var material = manager.OwnMaterial;
        if (shader is not null)
            material.Shader = Shader.Find(shader)!;
        material.Color = tint;
        material.SetColor("_LightColor", light);
    }

    private static void PutOnLayer(SpriteManager manager, string layer) =>
        (manager.SceneObject.Layer, manager.SortingOrder) = (Math.Max(Layers.NumberOf(layer), 0), SortingOrder);

    private SpriteManager? CreateManager(string spriteName) => _smPool[spriteName].OrNull()?.Create(SceneObject).Get<SpriteManager>();

    private AnimatedSprite? CreateIn(SpriteManager? manager, string spriteName, string failure)
    {
        if (manager != null && _spritePFPool[spriteName].OrNull() is { } template)
            return manager.CreateSprite(template);
        ZXDebug.Log(failure);
        return null;
    }
}
