using static Qmr.Client.WRD_CONST;

namespace Qmr.Client;

/// <summary>The map editor: it holds one level's walls and objects, and edits them as the mouse and the keys say.</summary>
public sealed partial class MapToolMgr : Component
{
    private const int CellSize = SERVER_GRID_SIZE;

    private static MapToolMgr? s_instance;

    /// <summary>The edit modes, of which at most one is on.</summary>
    public bool isDrawWall, isDrawNpc, isEditNpc;

    /// <summary>The id of the object that a click places, or 0.</summary>
    public int curNpcID;

    private bool _WarpPoint, _ShopPoint;

    public static MapToolMgr Instance => s_instance.OrNull() ?? new SceneObject(nameof(MapToolMgr)).Add<MapToolMgr>();

    public static LuaManager? LuaMgr { get; private set; }

    /// <summary>Raised before a level is read, for whoever supplies the bundles to take in the files that were just written.</summary>
    public static event Action? Loading;

    /// <summary>The level's objects are placed, and input is handled.</summary>
    public bool isInit { get; private set; }

    public int curLevelID { get; private set; }
    public int curWrdID { get; private set; }
    public int curBinID { get; private set; }
    public int mapWidth { get; private set; }
    public int mapHeight { get; private set; }

    public TResource<Template>? WarpPointRes { get; private set; }
    public TResource<Template>? ShopPointRes { get; private set; }

    public static Vector2 getCenterXYFromGridXY(int gridX, int gridY) => KeyOf(gridX, gridY) + new Vector2(CellSize / 2);

    /// <param name="strSceneName">Empty for "stage" and the level's id.</param>
    public void init(int levelID, string strSceneName, int wrdMapID, int binMapID)
    {
        Loading?.Invoke();
        ResourcesLoader.Init();
        StartLuaScriptMgr();
        LuaData.CreateInstance();
        LuaData.Instance!.LoadLuaData();

        (curLevelID, curWrdID, curBinID) = (levelID, wrdMapID, binMapID);
        var grid = WrdFileMgr.Instance;
        if (!(grid.loadLevel(wrdMapID) & BinFileMgr.Instance.loadLevel(binMapID)))
            MapToolView_main.errorMsg = "地圖檔載入失敗";
        (mapWidth, mapHeight) = (grid.getMapWidth(), grid.getMapHeight());
        mapCodeObjectAry = new MapToolObject_Wall[mapWidth * mapHeight];
        mapSelectAry = new MapToolObject_Select[mapWidth * mapHeight];

        LoadScene(SceneNameOf(levelID, strSceneName));
        CreateWorkspace();
        foreach (var cell in grid.getMapCode() is null ? [] : grid.getMapBlock())
            createMapObject(cell % mapWidth, cell / mapWidth, 0, isWall: true, isSelect: false);
        InitWarpPoint();
    }

    internal static string SceneNameOf(int levelID, string chosen) => chosen == "" ? $"stage{levelID}" : chosen;

    /// <summary>Where a cell's top left corner lies in the world.</summary>
    internal static Vector3 CornerOf(int x, int y, float height) => new(x * CellSize, height, -y * CellSize);

    internal static Vector3 CenterOf(int x, int y, float height) => CornerOf(x, y, height) + new Vector3(CellSize, 0, -CellSize) / 2;

    /// <summary>Acts once the sprites have loaded or failed to; at once when none is on its way.</summary>
    internal void AfterLoading(string[] spriteNames, Action act)
    {
        StartTask(Steps());

        IEnumerator<Wait> Steps()
        {
            var pool = SpriteManagerPool.Instance;
            Array.ForEach(spriteNames, name => pool.IsSpriteReady(name));
            while (Array.Exists(spriteNames, pool.IsLoading))
                yield return Wait.NextFrame;
            act();
        }
    }

    protected override void OnCreate()
    {
        s_instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        if (isInit)
            mouseUpdate();
    }

    /// <summary>A level can be edited before its scene has been made.</summary>
    private static void LoadScene(string name)
    {
        try
        {
            Scenes.Load(name);
        }
        catch (AssetException error)
        {
            ZXDebug.LogError(error.Message);
        }
    }

    private static void LoadEffect(string name, TResource<Template>.cbFunction callback)
    {
        var effect = new TResource<Template> { name = name, assetType = ResourcesLoader.AssetType.FX, callback = callback };
        if (!effect.Load())
            callback(effect);
    }

    private void StartLuaScriptMgr()
    {
        LuaMgr?.Close();
        LuaMgr.OrNull()?.DestroyNow();
        // The entry object gets it first, since the scripts' start may already call shared code that calls them back.
        var host = Main.LuaMgr = LuaMgr = SceneObject.Add<LuaManager>();
        host.InitStart();
        host.DoFile(ScriptNames.GameFile);
    }

    private void CreateWorkspace()
    {
        const int Margin = 384;

        var camera = new SceneObject(nameof(MapToolCam)) { Tag = "MainCamera" };
        camera.Add<Camera>().Background = Color.Parse("#1B1F27");
        camera.Add<MapToolCam>();

        (GridMesh.GridHeight, GridMesh.GridWidth) = (mapHeight, mapWidth);
        new SceneObject(nameof(GridMesh), SceneObject).Add<GridMesh>().Transform.Position = new(0, 2.3f, 0);
        mouseTile = GridTile.Create("MouseTile", SceneObject, Vector3.Zero).SceneObject;

        var floor = new SceneObject("FloorCollider", SceneObject) { Layer = Math.Max(Layers.NumberOf("floor"), 0) }.Add<BoxCollider>();
        floor.Size = new(mapWidth * CellSize + Margin, 1, mapHeight * CellSize + Margin);
        floor.Center = new(floor.Size.X / 2 - Margin, 0, Margin - floor.Size.Z / 2);
    }

    private void InitWarpPoint()
    {
        CreateMapObjectFromEveData();
        if (!_WarpPoint)
            LoadEffect("p001", CBOnLoadWarpPointInEditor);
        if (!_ShopPoint)
            LoadEffect("p013", CBOnLoadShopPointInEditor);
    }

    private void CBOnLoadWarpPointInEditor(TResource<Template> effect)
    {
        (WarpPointRes, _WarpPoint) = (effect.data == null ? null : effect, true);
        CreateMapObjectFromEveData();
    }

    private void CBOnLoadShopPointInEditor(TResource<Template> effect)
    {
        (ShopPointRes, _ShopPoint) = (effect.data == null ? null : effect, true);
        CreateMapObjectFromEveData();
    }

    private void CreateMapObjectFromEveData()
    {
        if (!_WarpPoint || !_ShopPoint)
            return;
        var records = BinFileMgr.Instance.getEveData();
        AfterLoading([.. records.Select(record => RowOf(record.eveCode)?.SpriteName).OfType<string>().Distinct()], () =>
        {
            foreach (var (place, record) in records.Index())
            {
                if (record.eveCode < 0 || !TryPlace(record.eveX / CellSize, record.eveY / CellSize, new(record)))
                    _unshown.Add((place, record));
            }
            EngineLog.Info("MapToolMgr init done");
            isInit = true;
        });
    }
}
