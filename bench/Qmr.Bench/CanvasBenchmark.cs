/*
 * Times and counts the work of one form of a thousand cells, through a single TestRun that lives
 * until the caller has taken the last figure. The order of the steps matters, since each leaves
 * the form changed for the next: the timings come first, then work counters are attached, then the
 * form is scrolled, and last its texts are switched off to count draw calls.
 */
namespace Qmr.Bench;

/// <summary>What a large form costs while it rests and when one of its texts changes.</summary>
public sealed class CanvasBenchmark : Benchmark
{
    private const int Rows = 1000;

    public override string Name => "canvas";

    public override IEnumerable<Figure> Run()
    {
        using var run = new TestRun();
        var form = CreateForm(run);
        var graphics = form.GetAllInChildren<Graphic>();
        var texts = form.GetAllInChildren<Text>();
        run.MovePointer(Screen.Size / 2);

        var turn = 0;
        var share = Measure.Ratio(
            () =>
            {
                // Alternates two strings of equal length, so each call sets a value that differs
                // from the last: turn 1 gives 1350, turn 2 gives 1200.
                texts[0].Value = ++turn % 2 == 0 ? "金幣 1200" : "金幣 1350";
                CanvasFrame.Rebuild();
            },
            () =>
            {
                // The denominator: every graphic is marked, so this Rebuild has all the meshes to
                // make, where the other side has changed one text.
                graphics.ForEach(graphic => graphic.MarkVerticesDirty());
                CanvasFrame.Rebuild();
            },
            Target.AtMost(0.05),
            samples: 20);
        var whole = $"all {graphics.Count:#,0} meshes: {share.UnderSeconds * 1000:0.00} ms";
        yield return Figure.Ratio("one changed text, as a share of rebuilding the form", share, "×", whole);
        var frame = Measure.MedianSeconds(300, () => run.Step());
        yield return Figure.Reported("a frame of the unchanged form without the device, median of 300", frame * 1000, "ms", whole);

        // Attached only now, so that the counters add nothing to the timings above. The step after
        // it absorbs the work that attaching them causes, and only then are they set to zero.
        var counters = graphics.Select(graphic => graphic.SceneObject.Add<WorkCounter>()).ToList();
        run.Step();
        counters.ForEach(counter => counter.Count = 0);
        yield return Figure.AtMost("a frame of the unchanged form allocates", Measure.BytesPerCall(() => run.Step()), 0, "bytes");
        // Read after the allocation figure, so the sum covers its warm-up and its 200 counted
        // frames.
        yield return Figure.AtMost("its rebuilds and measurings", counters.Sum(counter => counter.Count), 0, "");

        var view = form.Get<ScrollView>()!;
        var scrolling = Measure.BytesPerCall(() =>
        {
            // Moves on by 0.02 a frame, from 0 to 0.98 and back to 0, so no two frames in a row
            // share a position.
            view.VerticalPosition = ++turn % 50 / 50f;
            run.Step();
        });
        yield return Figure.AtMost("a frame of scrolling under the pointer allocates", scrolling, 0, "bytes");

        texts.ForEach(text => text.Enabled = false);
        run.Step();
        yield return Figure.AtMost($"draw calls for {Rows:#,0} images in a row", Drawing.CallCount, 1, "");
    }

    /// <summary>A scrolling grid of buttons, each an image with a text.</summary>
    private static SceneObject CreateForm(TestRun run)
    {
        var form = run.Create("""
            { "components": { "Canvas": {}, "CanvasScaler": {}, "RectangleClip": {}, "ScrollView": { "Content": "Grid" } },
              "children": [{
                "name": "Grid",
                "components": {
                  "RectangleTransform": { "Pin": [0, 1], "SizeDelta": [1280, 0] },
                  "GridLayout": { "CellSize": [128, 32] }, "ContentSizeFitter": { "Height": "Preferred" } },
                "children": [{
                  "name": "Cell", "components": { "Image": {}, "Button": {} },
                  "children": [{
                    "name": "Label",
                    "components": { "RectangleTransform": { "Anchors": [0, 0, 1, 1] }, "Text": { "Value": "回復藥水" } } }] }] }] }
            """);
        var cell = form.Find("Grid/Cell")!;
        // The cell from the JSON is the first row, so 999 copies make the thousand.
        for (var i = 1; i < Rows; i++)
            cell.Copy(cell.Parent);
        return form;
    }

    /// <summary>
    /// Sees both kinds of work through one count: mesh building as a MeshEffect, and layout as an
    /// ILayoutElement. It leaves the mesh as it is.
    /// </summary>
    private sealed class WorkCounter : MeshEffect, ILayoutElement
    {
        public int Count;

        public override void ModifyMesh(VertexBuilder mesh) => Count++;

        LayoutSize ILayoutElement.Measure(Axis axis)
        {
            Count++;
            return default;
        }
    }
}
