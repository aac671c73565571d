/*
 * Turns the mouse and keys into edits of the map. Each frame mouseUpdate finds the cell under the
 * mouse, moves the cursor tile there and passes on to the handler of the current mode: walls,
 * placing or editing. The handlers change the map through createMapObject and destroyMapObject,
 * which keep the markers. Placing also maintains a preview model, which is rebuilt when the chosen
 * id changes.
 */
namespace Qmr.Client;

public sealed partial class MapToolMgr
{
    private const float MouseHeight = 0.01f;

    private SceneObject? mouseTile;
    private SceneObject? mouseNpcModel;
    /// <summary>
    /// The id that the preview was built for. When curNpcID differs, mouseUpdate removes the
    /// preview.
    /// </summary>
    private int _previewedID;

    /// <summary>The map point under the mouse.</summary>
    public int mouseX { get; private set; }
    public int mouseZ { get; private set; }

    /// <summary>The cell under the mouse, which may lie outside the grid.</summary>
    public int gridX { get; private set; }
    public int gridY { get; private set; }

    /// <summary>The mouse is on the left panel's side of the screen, or over a window.</summary>
    internal static bool IsMouseOnPanels =>
        Input.PointerPosition.X < MapToolView_main.LeftWndWidth + 10 || ImmediateGui.Covers(Input.PointerPosition);

    /// <summary>
    /// A Delete typed into a text field must not remove objects from the map.
    /// </summary>
    private static bool IsDeleteHeld => Input.IsHeld(Key.Delete) && !ImmediateGui.HasKeyboard;

    /// <summary>Deselects, and removes the placement preview.</summary>
    public void clearMouseModel()
    {
        curSelectObj = null;
        RemovePreview();
    }

    /// <summary>Leaves the edit mode. It undoes no edit.</summary>
    public void BackToLastStep()
    {
        // The view steps back first, so that the check below sees the mode that results.
        MapToolView_main.BackToLastStep();
        if (!isDrawNpc)
            RemovePreview();
    }

    /// <summary>
    /// Division rounds toward zero, which would put -1 in cell 0. The extra step makes it cell -1,
    /// which the bounds check then rejects.
    /// </summary>
    private static int CellOf(int mapUnits) => mapUnits / CellSize - (mapUnits < 0 ? 1 : 0);

    private void mouseUpdate()
    {
        if (mouseTile == null || Camera.Main is not { } camera)
            return;
        if (Input.IsHeld(Key.LeftControl) && Input.IsHeld(Key.Z))
        {
            BackToLastStep();
            return;
        }
        if (!isDrawNpc || curNpcID != _previewedID)
            RemovePreview();

        // Off the ground the tile is hidden, while the coordinates keep their last values. Over a
        // panel, the tile stays where it was as well.
        if (!RayCast.TryHit(camera.ScreenRay(Input.PointerPosition), out var hit))
        {
            mouseTile.Active = false;
            return;
        }
        if (IsMouseOnPanels)
            return;

        (mouseX, mouseZ) = ((int)hit.Point.X, -(int)hit.Point.Z);
        (gridX, gridY) = (CellOf(mouseX), CellOf(mouseZ));
        (mouseTile.Active, mouseTile.Transform.Position) = (true, CornerOf(gridX, gridY, MouseHeight));
        // The tile may be shown outside the grid, but the handlers index arrays by cell and need
        // one inside it.
        if (gridX < 0 || gridX >= mapWidth || gridY < 0 || gridY >= mapHeight)
            return;

        if (isDrawWall)
            DrawWalls();
        else if (isDrawNpc)
            PlaceObjects();
        else if (isEditNpc)
            EditObjects();
    }

    private void DrawWalls()
    {
        // Holding the button paints along the drag. The null check keeps a second marker from
        // replacing one that is already there, which would then stay in the scene with nothing to
        // destroy it.
        if (Input.IsHeld(MouseButton.Left) && mapCodeObjectAry[IndexOf(gridX, gridY)] is null)
            createMapObject(gridX, gridY, 0, isWall: true, isSelect: false);
        if (Input.IsHeld(MouseButton.Right))
            destroyMapObject(gridX, gridY, 0, isWall: true, isSelect: false);
    }

    private void PlaceObjects()
    {
        // With no object chosen there is nothing to preview or place, and Delete clears the
        // pointed cell instead.
        if (curNpcID == 0)
        {
            if (IsDeleteHeld)
                RemoveObject(gridX, gridY);
            return;
        }

        (mouseNpcModel.OrNull() ?? CreatePreview()).Transform.Position = CenterOf(gridX, gridY, MouseHeight);
        // Acts on the press alone. A held button would report the cell as occupied in the very
        // next frame.
        if (!Input.WentDown(MouseButton.Left))
            return;
        if (haveMapObject(gridX, gridY))
            MapToolView_main.errorMsg = "此位置已有NPC";
        else
            createMapObject(gridX, gridY, curNpcID, isWall: false, isSelect: false);
    }

    /// <summary>
    /// Shift works on the selection, Control with the right button deletes what it covers, and
    /// without these the mouse works on single objects.
    /// </summary>
    private void EditObjects()
    {
        if (Input.IsHeld(Key.LeftShift))
        {
            // Cells already selected are skipped, so resting the mouse does not rebuild the
            // markers each frame, and dragging back inside does not shrink the selection.
            if (Input.IsHeld(MouseButton.Left) && mapSelectAry[IndexOf(gridX, gridY)] is null)
                createMapObject(gridX, gridY, 0, isWall: false, isSelect: true);
            if (Input.IsHeld(MouseButton.Right))
                ClearAllSelectObj(bReset: true);
        }
        else if (Input.IsHeld(Key.LeftControl) && Input.IsHeld(MouseButton.Right))
        {
            // Without a selection the focused object keeps its focus.
            if (_initSelectX == Unset)
                return;
            // The cells are worked out from the selection's corners, so the objects must go before
            // the corners are reset.
            foreach (var (x, y) in SelectedCells())
                RemoveObject(x, y);
            ClearAllSelectObj(bReset: true);
            curSelectObj = null;
        }
        else if (getMapObject(gridX, gridY) is { } pointed)
        {
            if (Input.WentDown(MouseButton.Left))
                curSelectObj = pointed;
            if (curSelectObj is not null && IsDeleteHeld)
            {
                RemoveObject(gridX, gridY);
                curSelectObj = null;
            }
        }
    }

    private void RemoveObject(int x, int y) => destroyMapObject(x, y, 0, isWall: false, isSelect: false);

    private SceneObject CreatePreview()
    {
        (mouseNpcModel, _previewedID) = (new($"MouseNpcModel_{curNpcID}", SceneObject), curNpcID);
        // An id without a row gives an empty preview that still follows the mouse.
        RowOf(curNpcID)?.ShowUnder(mouseNpcModel, _ => { });
        return mouseNpcModel;
    }

    private void RemovePreview()
    {
        if (mouseNpcModel == null)
            return;
        // The sprite is found through the model, so it must be handed to the pool before the model
        // is destroyed.
        SpriteManagerPool.Instance.removeSprite(mouseNpcModel.GetInChildren<AnimatedSprite>());
        mouseNpcModel.Destroy();
        mouseNpcModel = null;
    }
}
