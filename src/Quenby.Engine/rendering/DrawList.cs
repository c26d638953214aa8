using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quenby.Engine;

/// <summary>A corner of a quad: window pixels from the top left, a premultiplied RGBA colour, a texture position.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);

/// <summary>A run of quads that share a texture: one draw call.</summary>
public readonly record struct Batch(Texture Texture, int FirstQuad, int QuadCount);

/// <summary>What a frame looks like: textured quads from back to front, four corners each in order round the edge.</summary>
public sealed class DrawList
{
    readonly List<Batch> batches = [];
    readonly List<Texture> covered = [];
    readonly List<Rect> opaque = [];
    Vertex[] vertices = new Vertex[4096];

    /// <summary>The colour under everything inside <see cref="Viewport"/>; outside it lie black bars.</summary>
    public Color Background { get; internal set; }

    /// <summary>The part of the window that shows the game. No quad leaves it.</summary>
    public Rect Viewport { get; internal set; }

    /// <summary>The textures that the scene may draw sooner or later. It is the same list until the scene changes.</summary>
    public IReadOnlyList<Texture> Expected { get; internal set; } = [];

    /// <summary>Whether a loading screen covers the scene, so that what is drawn now is mostly not drawn again soon.</summary>
    public bool IsLoading { get; internal set; }

    /// <summary>While loading: the textures of quads left out because something opaque lies over them. They show when it lifts.</summary>
    public IReadOnlyList<Texture> Covered => covered;

    /// <summary>Areas, to whole pixels, that an opaque picture fills: neither the background nor any quad before it shows there.</summary>
    public ReadOnlySpan<Rect> Opaque => CollectionsMarshal.AsSpan(opaque);

    public int QuadCount { get; private set; }

    /// <summary>The first <see cref="QuadCount"/> times four entries count. Quads may wind either way.</summary>
    public Vertex[] Vertices => vertices;

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>A frame of one sprite that covers a window. It needs no running game.</summary>
    public static DrawList Covering(Vector2 window, Sprite sprite)
    {
        var frame = new DrawList { Viewport = new Rect(Vector2.Zero, window) };
        var painter = new Painter(new QuadClipper(frame) { Clip = frame.Viewport });
        var ratio = window / sprite.Size;
        painter.Begin(new Matrix3x2(1, 0, 0, -1, 0, window.Y), opacity: 1, asLight: false);
        painter.Sprite(sprite, Rect.Around(window / 2, sprite.Size * Math.Max(ratio.X, ratio.Y)), Color.White);
        return frame;
    }

    public void Clear()
    {
        QuadCount = 0;
        batches.Clear();
        covered.Clear();
        opaque.Clear();
    }

    internal void NoteOpaque(in Rect area) => opaque.Add(area);

    internal void ForgetOpaque() => opaque.Clear();

    internal void NoteCovered(Texture texture)
    {
        if (!covered.Contains(texture))
            covered.Add(texture);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var first = QuadCount * 4;
        if (first == vertices.Length)
            Array.Resize(ref vertices, first * 2);
        vertices[first] = a;
        vertices[first + 1] = b;
        vertices[first + 2] = c;
        vertices[first + 3] = d;

        Extend(texture, 1);
    }

    /// <summary>Adds another list's quads from one on, as they are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void AddRange(DrawList source, int firstQuad)
    {
        var count = source.QuadCount - firstQuad;
        if (count <= 0)
            return;
        var needed = (QuadCount + count) * 4;
        if (needed > vertices.Length)
            Array.Resize(ref vertices, Math.Max(needed, vertices.Length * 2));
        Array.Copy(source.vertices, firstQuad * 4, vertices, QuadCount * 4, count * 4);
        foreach (var batch in source.Batches)
        {
            var shared = Math.Min(batch.FirstQuad + batch.QuadCount, source.QuadCount) - Math.Max(batch.FirstQuad, firstQuad);
            if (shared > 0)
                Extend(batch.Texture, shared);
        }
    }

    /// <summary>Counts quads just written after the last, joining the last batch when they share its texture.</summary>
    void Extend(Texture texture, int quads)
    {
        var all = CollectionsMarshal.AsSpan(batches);
        if (all.Length > 0 && all[^1].Texture == texture)
            all[^1] = all[^1] with { QuadCount = all[^1].QuadCount + quads };
        else
            batches.Add(new Batch(texture, QuadCount, quads));
        QuadCount += quads;
    }
}
