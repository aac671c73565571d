using Qmr.Lua;
using static Qmr.Client.LuaLiteral;
using static Qmr.Client.ObjectProcessCode;

namespace Qmr.Client;

/// <summary>What the designers' object table says of one kind of map object, and how the editor shows it.</summary>
internal sealed class ObjectRow
{
    private static readonly string[] FieldNames =
        ["name", "Shpae", "ProcCode", "Data1", "Data2", "Data3", "Data4", "Data5", "Data6", "X1", "Y1", "X2", "Y2"];

    private readonly int _id;
    private readonly Dictionary<string, string?> _fields;

    private ObjectRow(int id, LuaTable row)
    {
        (_id, _fields) = (id, FieldNames.ToDictionary(name => name, name => row[name]?.ToString()));
        SpriteName = this["Shpae"] is null ? null : Kind switch
        {
            defProc.defProcWarpPoint or defProc.defProcShop or defProc.defProcCityWall => null,
            defProc.defProcBuild or defProc.defProcCityStatue => $"object{NumberOf("Shpae")}",
            defProc.defProcNPC or defProc.defProcEnemy => $"body{BodyOf(NumberOf("Data1")) ?? NumberOf("Shpae")}",
            _ => $"body{NumberOf("Shpae")}",
        };
    }

    public defProc Kind => (defProc)NumberOf("ProcCode");

    /// <summary>None for a kind that is not shown as a sprite.</summary>
    public string? SpriteName { get; }

    /// <summary>The stage-object script lists all of its positions, not only the first.</summary>
    public bool ListsEveryPosition => Kind == defProc.defProcNPC && Integer(this["Data1"]) is not null && Integer(this["Data2"]) is not null;

    private float SpriteHeight => Kind != defProc.defProcCityStatue ? 0 : NumberOf("Shpae") switch { 1 => 155, 2 => 220, _ => 240 };

    /// <summary>None for a field that the row lacks.</summary>
    public string? this[string name] => _fields[name];

    public static ObjectRow? Read(int id)
    {
        using var row = LuaData.Instance?.obsTable?.luaTable?[id] as LuaTable;
        return row is null ? null : new(id, row);
    }

    public int NumberOf(string name) => Integer(this[name]) ?? 0;

    /// <summary>Hangs its effect or its sprite under a root. A sprite that is still loading comes later.</summary>
    /// <param name="done">Gets the new object, or none when its assets are missing.</param>
    public void ShowUnder(SceneObject root, Action<SceneObject?> done)
    {
        var editor = MapToolMgr.Instance;
        if (Kind is defProc.defProcWarpPoint or defProc.defProcShop)
        {
            var effect = (Kind == defProc.defProcShop ? editor.ShopPointRes : editor.WarpPointRes)?.data?.Create(root);
            effect?.Transform.LocalPosition = Vector3.Zero;
            done(effect);
        }
        else if (SpriteName is { } name)
        {
            editor.AfterLoading([name], () =>
            {
                if (root != null)
                    done(CreateSprite(name, root));
            });
        }
    }

    private static int? BodyOf(int enemyID)
    {
        using var enemy = enemyID == 0 ? null : LuaData.Instance?.playersTable?.luaTable?[enemyID] as LuaTable;
        return enemy?["wid"] is { } wid ? Integer(wid.ToString()) ?? 0 : null;
    }

    private SceneObject? CreateSprite(string name, SceneObject root)
    {
        const byte Full = 255;
        if (SpriteManagerPool.Instance.createSprite(name, Full, Full, Full, Full, Full, Full, Full, Full, false, false) is not { } sprite)
        {
            ZXDebug.LogError($"==== Can't load sprite objid : {_id} spriteName : {name}");
            return null;
        }
        sprite.SceneObject.SetParent(root);
        sprite.Transform.LocalPosition = new(0, SpriteHeight, 0);
        return sprite.SceneObject;
    }
}
