/*
 * Compares a pooled list of 100,000 rows with one of 100, to show whether a frame's cost or the
 * number of items grows with the rows. Both lists live in one TestRun, and Repeat shows one while
 * hiding the other, so that a timed pass pays for one list. Scroll and Jump share the counter that
 * sets the position, and both repeat in cycles that fit a whole number of times into a pass.
 */
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>What scrolling a pooled list costs, however long it is.</summary>
public sealed class ListBenchmark : Benchmark
{
    /// <summary>
    /// Two full cycles of Scroll's 200 turns and forty of Jump's 10, so each pass covers the same
    /// positions wherever the counter stands.
    /// </summary>
    private const int Frames = 400;

    public override string Name => "lists";

    public override IEnumerable<Figure> Run()
    {
        using var run = new TestRun();
        var (small, large) = (CreateList(run, 100), CreateList(run, 100_000));
        var turn = 0;

        // Half a row a frame, there and back over fifty rows in the middle of the list.
        void Scroll(ScrollView view)
        {
            var middle = view.Content!.Size.Y / 2;
            // The term in brackets runs between -50 and 50 in steps of one, so the offset swings
            // 2,500 either side of the middle, 50 a frame. A row takes 90 plus a spacing of 10.
            view.Content.AnchoredPosition = new(0, middle + (Math.Abs(++turn % 200 - 100) - 50) * 50);
            run.Step();
        }

        void Jump(ScrollView view)
        {
            // Steps through 0, 0.1 and so on to 0.9, then back to 0, so a jump in the long list
            // passes thousands of rows.
            view.VerticalPosition = ++turn % 10 / 10f;
            run.Step();
        }

        foreach (var (what, move) in new (string, Action<ScrollView>)[] { ("scrolling", Scroll), ("jumping by tenths in", Jump) })
        {
            var rounds = Measure.Ratio(() => Repeat(move, large, small), () => Repeat(move, small, large), Target.AtMost(1.2), samples: 6);
            // One timed call is a pass of 400 frames, hence the division before the change to
            // microseconds.
            var baseline = $"100 rows: {rounds.UnderSeconds / Frames * 1e6:0.0} µs";
            yield return Figure.Ratio($"a frame of {what} 100,000 rows", rounds, "×", baseline);
            yield return Figure.AtMost("that frame allocates", Measure.BytesPerCall(() => move(large)), 0, "bytes");
        }
        yield return Figure.AtMost("its items", ItemsOf(large), ItemsOf(small), "");
    }

    /// <summary>
    /// Inactive objects are included because Repeat leaves one of the two lists hidden.
    /// </summary>
    private static int ItemsOf(ScrollView view) => view.SceneObject.GetAllInChildren<Text>(includeInactive: true).Count - 1;

    private static void Repeat(Action<ScrollView> move, ScrollView shown, ScrollView hidden)
    {
        (shown.SceneObject.Active, hidden.SceneObject.Active) = (true, false);
        for (var frame = 0; frame < Frames; frame++)
            move(shown);
    }

    private static ScrollView CreateList(TestRun run, int rows)
    {
        var pool = run.Create("""
            { "components": { "Canvas": {} }, "children": [{
              "name": "List",
              "components": {
                "RectangleTransform": { "SizeDelta": [300, 500] }, "RectangleClip": {}, "ScrollView": { "Content": "./Rows" },
                "ScrollRectPool": { "scrollRect": ".", "scrollRectHeight": 500, "scrollItemWidth": 300, "scrollItemHeight": 90,
                                    "layoutGroup": "./Rows", "scrollItemTemplate": "./Rows/Row" } },
              "children": [{
                "name": "Rows",
                "components": { "RectangleTransform": { "Pin": [0.5, 1], "SizeDelta": [300, 0] }, "VerticalLayout": { "Spacing": 10 } },
                "children": [{ "name": "Row", "components": { "RectangleTransform": { "SizeDelta": [300, 90] }, "Text": {} } }] }] }] }
            """).GetInChildren<ScrollRectPool>()!;
        string[] names = ["青銅短劍", "回復藥水", "傳送卷軸"];
        // Added before Reset, so that it is in place for the rows Reset lays out. It picks from
        // strings that exist already, so it allocates no text of its own.
        pool.onScroll.Add((index, item) => item.SceneObject.Get<Text>()!.Value = names[index % names.Length]);
        pool.Reset(rows);
        return pool.scrollRect!;
    }
}
