/*
 * Keeps what stands on the map: walls and selection markers in arrays with one place per cell,
 * objects in a dictionary by position. Edits enter through createMapObject and destroyMapObject,
 * where isSelect takes precedence over isWall. The selection is stored as two corners, from which
 * SelectedCells derives the cells for marking, clearing and deleting.
 */
namespace Qmr.Client;

public sealed partial class MapToolMgr
{
    private const int Unset = -1;

    /// <summary>
    /// Also remembers ids that have no row, as null, so that they are not read again.
    /// </summary>
    private readonly Dictionary<int, ObjectRow?> _rows = [];
    private MapToolObject_Wall?[] mapCodeObjectAry = [];
    private MapToolObject_Select?[] mapSelectAry = [];
    /// <summary>
    /// The end corner stays unset while the selection is a single cell.
    /// </summary>
    private int _initSelectX = Unset, _initSelectY = Unset, _endSelectX = Unset, _endSelectY = Unset;

    /// <summary>By the top left corner of their cell. Its order is that of the saved records.</summary>
    private Dictionary<Vector2, MapToolObject_Npc> mapNpcObjectDic = [];

    public MapToolObject_Npc? curSelectObj
    {
        get;
        private set
        {
            // The old object loses its focus before the new one gains it, so choosing the same
            // object again leaves it focused.
            field?.setFocus(false);
            (field = value)?.setFocus(true);
        }
    }

    /// <summary>
    /// Takes cells, while the record holds map units. An object for an occupied cell is dropped
    /// without notice, so callers that want to report it ask haveMapObject first.
    /// </summary>
    public void createMapObject(int x, int y, int objID, bool isWall, bool isSelect)
    {
        if (isSelect)
            ExtendSelection(x, y);
        else if (isWall)
            (mapCodeObjectAry[IndexOf(x, y)] = new()).createGridModel(SceneObject, x, y);
        else
            TryPlace(x, y, new(new tageventDATA { eveCode = objID, eveX = x * CellSize, eveY = y * CellSize }));
    }

    public void destroyMapObject(int x, int y, int objID, bool isWall, bool isSelect)
    {
        if (isSelect)
        {
            // Clears the whole selection, whatever cell is given.
            ClearAllSelectObj(bReset: true);
        }
        else if (isWall)
        {
            mapCodeObjectAry[IndexOf(x, y)]?.destroy();
            mapCodeObjectAry[IndexOf(x, y)] = null;
        }
        else if (mapNpcObjectDic.Remove(KeyOf(x, y), out var placed))
        {
            Discard(placed);
        }
    }

    public bool haveMapObject(int x, int y) => mapNpcObjectDic.ContainsKey(KeyOf(x, y));

    public MapToolObject_Npc? getMapObject(int x, int y) => mapNpcObjectDic.GetValueOrDefault(KeyOf(x, y));

    public void destroyMapObjectByObjID(int objID)
    {
        // Discard leaves the dictionary alone, so it can run during this enumeration. The entries
        // are then dropped by rebuilding, which keeps the others in order.
        foreach (var placed in mapNpcObjectDic.Values.Where(placed => placed.eveCode == objID))
            Discard(placed);
        mapNpcObjectDic = mapNpcObjectDic.Where(entry => entry.Value.eveCode != objID).ToDictionary();
    }

    /// <param name="bReset">Also forgets the selection's corners.</param>
    public void ClearAllSelectObj(bool bReset)
    {
        foreach (var (x, y) in SelectedCells())
        {
            mapSelectAry[IndexOf(x, y)]?.destroy();
            mapSelectAry[IndexOf(x, y)] = null;
        }
        if (bReset)
            _initSelectX = _initSelectY = _endSelectX = _endSelectY = Unset;
    }

    /// <summary>None for an id that the object table lacks.</summary>
    internal ObjectRow? RowOf(int objID) => _rows.TryGetValue(objID, out var row) ? row : _rows[objID] = ObjectRow.Read(objID);

    private static Vector2 KeyOf(int x, int y) => new Vector2(x, y) * CellSize;

    /// <summary>
    /// Row by row: with a width of 400, cell (3, 2) is at 803. An x beyond the width would land in
    /// the next row, so callers must stay inside the grid.
    /// </summary>
    private int IndexOf(int x, int y) => x + y * mapWidth;

    private bool TryPlace(int x, int y, MapToolObject_Npc placed)
    {
        // The place is claimed before the model is made, so a refused object leaves nothing in the
        // scene.
        if (!mapNpcObjectDic.TryAdd(KeyOf(x, y), placed))
            return false;
        placed.createGridModel(SceneObject, x, y);
        return true;
    }

    private void Discard(MapToolObject_Npc placed)
    {
        // The focus is taken away while the object still exists. Removing the dictionary entry is
        // the caller's part.
        if (placed == curSelectObj)
            curSelectObj = null;
        placed.destroy();
    }

    private void ExtendSelection(int x, int y)
    {
        // The first cell is the top left corner, and cells left of it or above it are ignored.
        // Unset corners are -1, so they let any cell of the grid through.
        if (x < _initSelectX || y < _initSelectY)
            return;
        // Must run before a corner changes, since it finds the old markers through the corners.
        ClearAllSelectObj(bReset: false);
        if (_initSelectX == Unset)
            (_initSelectX, _initSelectY) = (x, y);
        else
            (_endSelectX, _endSelectY) = (x, y);
        foreach (var (column, row) in SelectedCells())
            (mapSelectAry[IndexOf(column, row)] = new()).createGridModel(SceneObject, column, row);
    }

    private IEnumerable<(int X, int Y)> SelectedCells()
    {
        // Yields nothing while no selection exists. An unset end counts as the first corner
        // through Max; from (2, 3) to (4, 4) it gives six cells, row by row.
        for (var y = _initSelectY; y != Unset && y <= Math.Max(_initSelectY, _endSelectY); y++)
        {
            for (var x = _initSelectX; x <= Math.Max(_initSelectX, _endSelectX); x++)
                yield return (x, y);
        }
    }
}
