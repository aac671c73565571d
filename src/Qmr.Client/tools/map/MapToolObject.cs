namespace Qmr.Client;

/// <summary>What the map editor shows in a cell.</summary>
public interface MapToolObject
{
    void createGridModel(SceneObject parent, int x, int y);

    void onMouseClick() { }

    void destroy();
}

/// <summary>A marker that is one coloured tile.</summary>
public abstract class MapToolObject_Tile(string kind, float height, Color color) : MapToolObject
{
    private GridTile? model;

    public void createGridModel(SceneObject parent, int x, int y) =>
        model = GridTile.Create($"{kind}_{x}_{y}", parent, MapToolMgr.CornerOf(x, y, height), color);

    public void destroy() => model.OrNull()?.SceneObject.Destroy();
}

/// <summary>A cell that cannot be walked on.</summary>
public sealed class MapToolObject_Wall() : MapToolObject_Tile("wall", 2.01f, Color.Red);

/// <summary>A cell of the selected rectangle.</summary>
public sealed class MapToolObject_Select() : MapToolObject_Tile("select", 2.5f, Color.Green);
