/*
 * Builds its line list once, at start, and afterwards just submits it for drawing, so later
 * changes to the sizes have no effect. Rows advance toward negative z, as map y does.
 */
namespace Qmr.Client;

/// <summary>Draws the lines between a level's cells.</summary>
public sealed class GridMesh : FloorOverlay
{
    /// <summary>In cells; read when the component starts.</summary>
    public static int GridWidth = 400, GridHeight = 300;

    public int GridLength = WRD_CONST.SERVER_GRID_SIZE;

    private readonly Mesh _lines = new() { Topology = Topology.Lines };

    protected override void OnStart()
    {
        // The inclusive bound adds the closing edge: 300 rows of cells need 301 lines.
        for (var row = 0; row <= GridHeight; row++)
            AddLine(new(0, 0, -row), new(GridWidth, 0, -row));
        for (var column = 0; column <= GridWidth; column++)
            AddLine(new(column, 0, 0), new(column, 0, -GridHeight));
    }

    protected override void Draw(DrawList list, Camera camera) => list.Add(new(Material.Default, null), _lines, Transform.LocalToWorld);

    private void AddLine(Vector3 from, Vector3 to)
    {
        // The indices come first, because the vertex count still names the first of the two new
        // vertices.
        _lines.Indices.AddRange(_lines.Vertices.Count, _lines.Vertices.Count + 1);
        _lines.Vertices.AddRange(new Vertex(from * GridLength, default, Color32.White), new(to * GridLength, default, Color32.White));
    }
}
