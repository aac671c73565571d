using static Qmr.Client.ObjectProcessCode;

namespace Qmr.Client;

/// <summary>An object that is placed on the map. It carries its record whole, so a save loses none of it.</summary>
public sealed class MapToolObject_Npc(tageventDATA record) : MapToolObject
{
    private SceneObject? _root;
    private AnimatedSprite? pSprite, pShadow;
    private TweenScale? tweenScale;
    private GridTile? ObjWallGrid;

    public int eveCode => record.eveCode;

    internal tageventDATA Record => record;

    public void createGridModel(SceneObject parent, int x, int y)
    {
        var root = _root = new($"npc_{eveCode}", parent);
        root.Transform.Position = MapToolMgr.CenterOf(x, y, 2.01f);
        // Without a row the root stays in the scene as an empty object, so destroy still works on
        // it.
        if (MapToolMgr.Instance.RowOf(eveCode) is not { } row)
            return;
        if (row["Shpae"] is null)
        {
            ZXDebug.LogWarning($"object data not found , id:{eveCode}");
        }
        else if (row.Kind == defProc.defProcCityWall)
        {
            ObjWallGrid = GridTile.Create($"Gate_{x}_{y}", root, MapToolMgr.CenterOf(x, y, 2), Color.Yellow);
            ObjWallGrid.setCustomizeSize(-row.NumberOf("X1"), -row.NumberOf("Y1"), row.NumberOf("X2"), row.NumberOf("Y2"));
        }
        else
        {
            // A sprite may arrive after this method has returned. If the root has been destroyed
            // by then, ShowUnder drops the callback, and pSprite and pShadow stay null.
            row.ShowUnder(root, shown =>
            {
                // Warp points and shops have no sprite name, so a loaded effect gets neither a
                // pulse nor a shadow.
                if (shown == null)
                    ShowFallback(root, row, x, y);
                else if (row.SpriteName is not null)
                    Complete(root, shown.Get<AnimatedSprite>());
            });
        }
    }

    public void setFocus(bool isFocus)
    {
        if (tweenScale != null)
        {
            // Switching the tween off leaves the scale wherever the pulse had got to, somewhere
            // from 1 to 1.2, hence the reset to one.
            tweenScale.Enabled = isFocus;
            if (!isFocus)
                tweenScale.Transform.LocalScale = Vector3.One;
        }
        ObjWallGrid.OrNull()?.setColor(isFocus ? Color.Cyan : Color.Yellow);
    }

    public void destroy()
    {
        SpriteManagerPool.Instance.removeSprite(pSprite);
        SpriteManagerPool.Instance.removeSprite(pShadow);
        _root.OrNull()?.Destroy();
    }

    private void ShowFallback(SceneObject root, ObjectRow row, int x, int y)
    {
        var isEffect = row.SpriteName is null;
        if (isEffect)
            ZXDebug.LogError($"==== Can't load {(row.Kind == defProc.defProcShop ? "shoppoint" : "warppoint")} objid : {eveCode}");
        GridTile.Create($"wall_{x}_{y}", root, MapToolMgr.CornerOf(x, y, 0.01f), isEffect ? Color.Grey : Color.Green);
    }

    private void Complete(SceneObject root, AnimatedSprite? sprite)
    {
        pSprite = sprite;
        // The pulse sits on the root, so sprite and shadow grow together. It starts switched off
        // and waits for setFocus.
        tweenScale = root.Add<TweenScale>(tween =>
            (tween.Enabled, tween.duration, tween.from, tween.to, tween.style) = (false, 0.5f, Vector3.One, new(1.2f), UITweener.Style.PingPong));
        pShadow = SpriteManagerPool.Instance.getShadow();
        pShadow?.SceneObject.SetParent(root);
        pShadow?.Transform.LocalPosition = Vector3.Zero;
    }
}
