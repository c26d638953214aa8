namespace Quenby.Playtest;

/// <summary>Checks that a picture redrawn only where its quads changed is the picture drawn whole, for the frames of a screen.</summary>
/// <remarks>
/// From a screen's frame it makes more: one with a quad gone and another moved, the screen again, one with a quad taken out
/// of the list, so that those after it come one place earlier, and the screen once more. Each is drawn over the one before
/// as the window draws it, and then whole.
/// </remarks>
sealed class RedrawCheck(OffscreenDisplay display)
{
    static readonly Vector2 Moved = new(7, 5);

    readonly Vertex[] saved = new Vertex[8];
    readonly DrawList shorter = new();
    readonly List<Rect> opaque = [];

    public int Checked { get; private set; }
    public int InPart { get; private set; }
    public int Differing { get; private set; }

    public void Check(string name, DrawList frame)
    {
        if (frame.QuadCount < 3)
            return;
        var (gone, moved) = (frame.QuadCount / 3, frame.QuadCount * 2 / 3);
        display.Render(frame, isWhole: true);
        Save(frame, gone, 0);
        Save(frame, moved, 1);

        // Either quad may be what makes an area opaque.
        opaque.Clear();
        opaque.AddRange(frame.Opaque);
        frame.ForgetOpaque();
        var vertices = frame.Vertices;
        for (var corner = 0; corner < 4; corner++)
        {
            vertices[gone * 4 + corner] = vertices[gone * 4];
            vertices[moved * 4 + corner] = vertices[moved * 4 + corner] with { Position = vertices[moved * 4 + corner].Position + Moved };
        }
        Compare(name, "with a quad gone and another moved", frame);
        Array.Copy(saved, 0, vertices, gone * 4, 4);
        Array.Copy(saved, 4, vertices, moved * 4, 4);
        foreach (var area in opaque)
            frame.NoteOpaque(area);
        Compare(name, "as it was", frame);
        TakeOut(frame, gone);
        Compare(name, "with a quad taken out", shorter);
        Compare(name, "with the quad put back", frame);
    }

    void TakeOut(DrawList frame, int quad)
    {
        shorter.Clear();
        (shorter.Viewport, shorter.Background) = (frame.Viewport, frame.Background);
        var vertices = frame.Vertices;
        foreach (var batch in frame.Batches)
        {
            for (var kept = batch.FirstQuad; kept < batch.FirstQuad + batch.QuadCount; kept++)
            {
                if (kept != quad)
                    shorter.Add(batch.Texture, vertices[kept * 4], vertices[kept * 4 + 1], vertices[kept * 4 + 2], vertices[kept * 4 + 3]);
            }
        }
    }

    void Save(DrawList frame, int quad, int slot) => Array.Copy(frame.Vertices, quad * 4, saved, slot * 4, 4);

    void Compare(string name, string how, DrawList frame)
    {
        var (isInPart, isSame) = display.RenderBothWays(frame);
        Checked++;
        if (isInPart)
            InPart++;
        if (isSame)
            return;
        Differing++;
        Console.WriteLine($"{name}: redrawn in part {how}, the picture differs from the one drawn whole");
    }
}
