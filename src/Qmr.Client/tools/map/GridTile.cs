namespace Qmr.Client;

/// <summary>A flat, translucent rectangle on the map editor's floor: one cell, unless it is given a size.</summary>
public sealed class GridTile : Component
{
    private const float Alpha = 0.25f, Lift = 0.01f;

    private static readonly List<GridTile> Live = [];
    private static Painter? s_painter;

    public float tileSize = WRD_CONST.SERVER_GRID_SIZE;
    public Color tileColor = new(0, 0, 1, Alpha);

    /// <summary>In the object's x and z.</summary>
    private Rect? _customArea;
    private int _index;

    public static GridTile Create(string name, SceneObject parent, Vector3 position, Color? color = null)
    {
        var tile = new SceneObject(name, parent).Add<GridTile>();
        tile.Transform.Position = position;
        tile.setColor(color ?? tile.tileColor);
        return tile;
    }

    public void setColor(Color color) => tileColor = color with { A = Alpha };

    /// <summary>How far it reaches from its position to each side.</summary>
    public void setCustomizeSize(int tileRightX, int tileTopY, int tileLeftX, int tileBottomY) =>
        _customArea = new(-tileLeftX, -tileBottomY, tileLeftX + tileRightX, tileBottomY + tileTopY);

    protected override void OnEnable()
    {
        _index = Live.Count;
        Live.Add(this);
        s_painter = s_painter.OrNull() ?? new SceneObject("GridTiles").Add<Painter>();
    }

    protected override void OnDisable()
    {
        var last = Live[^1];
        (Live[_index], last._index) = (last, _index);
        Live.RemoveAt(Live.Count - 1);
    }

    /// <summary>Draws all tiles in one call. A level has tens of thousands, too many to sort among the renderers each frame.</summary>
    private sealed class Painter : FloorOverlay
    {
        protected override void OnCreate() => SceneObject.KeepAcrossScenes();

        protected override void Draw(DrawList list, Camera camera)
        {
            var state = new DrawState(Material.Default, null);
            foreach (var tile in Live)
            {
                var area = tile._customArea ?? new(0, -tile.tileSize, tile.tileSize, tile.tileSize);
                var corner = tile.Transform.Position + new Vector3(area.X, Lift, area.Y);
                list.AddQuad(state, corner, new(area.Width, 0, 0), new(0, 0, area.Height), Rect.Unit, tile.tileColor);
            }
        }
    }
}
