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
    Vertex[] vertices = new Vertex[4096];

    /// <summary>The colour under everything inside <see cref="Viewport"/>; outside it lie black bars.</summary>
    public Color Background { get; internal set; }

    /// <summary>The part of the window that shows the game. No quad leaves it.</summary>
    public Rect Viewport { get; internal set; }

    /// <summary>The textures that the scene may draw sooner or later. It is the same list until the scene changes.</summary>
    public IReadOnlyList<Texture> Expected { get; internal set; } = [];

    public int QuadCount { get; private set; }

    /// <summary>The first <see cref="QuadCount"/> times four entries count. Quads may wind either way.</summary>
    public Vertex[] Vertices => vertices;

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        QuadCount = 0;
        batches.Clear();
    }

    public void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var first = QuadCount * 4;
        if (first == vertices.Length)
            Array.Resize(ref vertices, first * 2);
        vertices[first] = a;
        vertices[first + 1] = b;
        vertices[first + 2] = c;
        vertices[first + 3] = d;

        if (batches.Count > 0 && batches[^1].Texture == texture)
            batches[^1] = batches[^1] with { QuadCount = batches[^1].QuadCount + 1 };
        else
            batches.Add(new Batch(texture, QuadCount, 1));
        QuadCount++;
    }
}
