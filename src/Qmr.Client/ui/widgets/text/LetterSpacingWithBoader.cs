/*
 * Adds letter spacing to a text's mesh before the inherited outline is applied. Setting the
 * spacing marks both mesh and layout dirty; the mesh pass then runs ModifyMesh, which copies the
 * vertices to a scratch list, lets ModifyVertices shift them and hands the rebuilt mesh to the
 * base class. The layout side reports a preferred width widened by the same per-letter offset, so
 * measuring and drawing must keep sharing LetterOffset.
 */
using System.Runtime.InteropServices;

namespace Qmr.Client;

/// <summary>Spreads the letters of a text, line by line and by its alignment, and then outlines them.</summary>
public sealed class LetterSpacingWithBoader : Outline, ILayoutElement
{
    /// <summary>
    /// Glyph n takes entries 6n to 6n + 5 of the vertex stream.
    /// </summary>
    private const int EntriesPerGlyph = 6;

    [Stored] private float m_spacing;

    /// <summary>The room added between two letters, in hundredths of the font size.</summary>
    public float spacing
    {
        get => m_spacing;
        set
        {
            // The layout is marked as well as the vertices because preferredWidth depends on the
            // spacing.
            if (Change(ref m_spacing, value) && Graphic is { } graphic)
            {
                graphic.MarkVerticesDirty();
                graphic.MarkLayoutDirty();
            }
        }
    }

    public Text? text => SceneObject.Get<Text>();

    public float minWidth => 0;

    public float minHeight => 0;

    /// <summary>
    /// Five letters have four gaps: at font size 20 and spacing 10 each gap is 2, which adds 8.
    /// Math.Max keeps an empty text from counting -1 gaps.
    /// </summary>
    public float preferredWidth => text is { } own ? own.PreferredWidth + LetterOffset(own) * Math.Max(0, own.Value.Length - 1) : 0;

    public float preferredHeight => text?.PreferredHeight ?? 0;

    public float flexibleWidth => -1;

    public float flexibleHeight => -1;

    public int layoutPriority => 0;

    /// <summary>The text of each line as it is shown, without the line break or the space at which it was wrapped.</summary>
    public string[] GetLines()
    {
        if (text is not { Lines: var lines, Value: var whole })
            return [];
        return [.. lines.Select((line, i) =>
        {
            if (i == lines.Count - 1)
                return whole[line.FirstCharacter..];
            var own = whole[line.FirstCharacter..lines[i + 1].FirstCharacter];
            // Takes off one trailing character at the most, so a second space before the wrap
            // stays.
            return own is [.. var letters, ' ' or '\n'] ? letters : own;
        })];
    }

    public override void ModifyMesh(VertexBuilder mesh)
    {
        if (!IsLive)
            return;
        using var stream = ScratchList<Vertex>.Rent();
        mesh.ReadStream(stream.Items);
        ModifyVertices(stream.Items);
        mesh.Clear();
        mesh.AddStream(stream.Items);
        base.ModifyMesh(mesh);
    }

    public void ModifyVertices(List<Vertex> stream)
    {
        if (!IsLive || text is not { Lines: var lines } own)
            return;
        var vertices = CollectionsMarshal.AsSpan(stream);
        for (var i = 0; i < lines.Count; i++)
        {
            // The index of the glyph that does not move. With five quads and a factor of 0.5 it is
            // 2, so at an offset of 2 the glyphs move by -4, -2, 0, 2 and 4.
            var staysInPlace = (lines[i].QuadCount - 1) * own.Alignment.Factors().X;
            // The mesh may hold fewer quads than the line claims: with 60 entries, a line of 5
            // quads from quad 8 gets only 2. A negative result skips the line.
            var glyphs = Math.Min(lines[i].QuadCount, vertices.Length / EntriesPerGlyph - lines[i].FirstQuad);
            for (var k = 0; k < glyphs; k++)
            {
                foreach (ref var vertex in vertices.Slice((lines[i].FirstQuad + k) * EntriesPerGlyph, EntriesPerGlyph))
                    vertex.Position += new Vector3((k - staysInPlace) * LetterOffset(own), 0, 0);
            }
        }
    }

    LayoutSize ILayoutElement.Measure(Axis axis) =>
        axis == Axis.Horizontal ? new(minWidth, preferredWidth, flexibleWidth) : new(minHeight, preferredHeight, flexibleHeight);

    private float LetterOffset(Text own) => m_spacing * own.FontSize / 100;
}
