using Microsoft.Xna.Framework.Graphics;
using Point = Microsoft.Xna.Framework.Point;
using Texture = Quenby.Engine.Texture;

namespace Quenby.Desktop;

/// <summary>Submits a <see cref="DrawList"/>: one shader, one blend state, no depth, one call for each run of a texture.</summary>
/// <remarks>
/// It keeps the last picture, and draws again only where the quads changed: a software rasteriser spends most of a frame
/// filling pixels, and at rest little of the picture moves.
/// </remarks>
sealed class Renderer : IDisposable
{
    const int MostQuadsInCall = 8192;

    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    static readonly short[] Indices =
        [.. Enumerable.Range(0, MostQuadsInCall).SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (short)(quad * 4 + corner)))];

    // Blending two mipmaps would double the work of a software rasteriser. The bias keeps to the sharper one down to half size.
    readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = -0.5f,
        MaxMipLevel = TextureUpload.SmallestMipmap,
    };

    static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly GraphicsDevice device;
    readonly SpriteEffect effect;
    readonly TextureCache textures;
    readonly Damage damage = new();
    readonly DrawList bars = new();
    readonly DrawList part = new();
    readonly DrawList copy = new();
    readonly Subscriptions deviceEvents = new();
    RenderTarget2D? kept;

    /// <summary>Whether the kept picture is the last frame's.</summary>
    bool isKeptCurrent;

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        textures = new TextureCache(device);
        deviceEvents.On<EventHandler<EventArgs>>(ForgetKept, h => device.DeviceReset += h, h => device.DeviceReset -= h);
    }

    /// <summary>How many frames were drawn whole, and how many only in part, since the start.</summary>
    public (long Whole, long InPart) FramesDrawn { get; private set; }

    public long TextureBytes => textures.Bytes;

    /// <summary>Whether the scene's pictures are still being fetched, a little each frame.</summary>
    public bool IsFetching => textures.IsFetching;

    public void Dispose()
    {
        deviceEvents.Dispose();
        effect.Dispose();
        sampler.Dispose();
        kept?.Dispose();
    }

    /// <summary>Draws the frame into the target, or the window when there is none.</summary>
    /// <param name="isWhole">Draws all of it into the kept picture, as though nothing were known of the last frame.</param>
    public void Draw(DrawList frame, RenderTarget2D? target = null, bool isWhole = false)
    {
        // A texture changed after the frame's first draws would make the device finish them before it can take the new pixels.
        foreach (var batch in frame.Batches)
            textures.Get(batch.Texture);
        var size = target is null
            ? new Point(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight)
            : new Point(target.Width, target.Height);
        Keep(size);
        if (isWhole)
            isKeptCurrent = false;
        damage.Find(frame, size);
        PlaceBars(frame.Viewport, new Vector2(size.X, size.Y));

        if (damage.IsWhole && !isWhole)
        {
            // With most of it changed, copying the kept picture would only add to the cost.
            device.SetRenderTarget(target);
            SetStates(BlendState.AlphaBlend, sampler);
            DrawWhole(frame);
            isKeptCurrent = false;
        }
        else
        {
            device.SetRenderTarget(kept);
            SetStates(BlendState.AlphaBlend, sampler);
            if (isKeptCurrent)
                DrawParts(frame);
            else
                DrawWhole(frame);
            isKeptCurrent = true;
            device.SetRenderTarget(target);
            Show(size);
        }
        textures.EndFrame(frame);
    }

    /// <summary>A reset device has lost what it held, the kept picture with it.</summary>
    void ForgetKept(object? device, EventArgs reset) => isKeptCurrent = false;

    void Keep(Point size)
    {
        if (kept is not null && kept.Width == size.X && kept.Height == size.Y)
            return;
        kept?.Dispose();
        kept = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        isKeptCurrent = false;
    }

    void SetStates(BlendState blend, SamplerState sampling)
    {
        device.BlendState = blend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = sampling;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    void DrawWhole(DrawList frame)
    {
        device.Clear(BackgroundOf(frame));
        Submit(frame);
        Submit(bars);
        FramesDrawn = (FramesDrawn.Whole + 1, FramesDrawn.InPart);
    }

    /// <summary>Each part is drawn as the whole would be there: the background, every quad that reaches into it, the bars.</summary>
    /// <remarks>Where something opaque fills the part, the background would not show, and is left out.</remarks>
    void DrawParts(DrawList frame)
    {
        FramesDrawn = (FramesDrawn.Whole, FramesDrawn.InPart + 1);
        device.RasterizerState = Scissored;
        foreach (var bounds in damage.Parts)
        {
            part.Clear();
            var area = new Rect(bounds.X, bounds.Y, bounds.Width, bounds.Height);

            // The colour the whole picture is cleared to, to the same bits.
            if (!IsOpaque(frame, area))
                AddRect(part, area, BackgroundOf(frame).PackedValue);
            AddWithin(part, frame, area);
            AddWithin(part, bars, area);
            device.ScissorRectangle = bounds;
            Submit(part);
        }
    }

    static bool IsOpaque(DrawList frame, in Rect area)
    {
        foreach (var opaque in frame.Opaque)
        {
            if (opaque.Contains(area))
                return true;
        }
        return false;
    }

    static Microsoft.Xna.Framework.Color BackgroundOf(DrawList frame) => new(frame.Background.r, frame.Background.g, frame.Background.b);

    static void AddWithin(DrawList into, DrawList from, in Rect area)
    {
        var vertices = from.Vertices;
        foreach (var batch in from.Batches)
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                var first = quad * 4;
                var (min, max) = (vertices[first].Position, vertices[first].Position);
                for (var corner = first + 1; corner < first + 4; corner++)
                    (min, max) = (Vector2.Min(min, vertices[corner].Position), Vector2.Max(max, vertices[corner].Position));
                if (max.X >= area.X && min.X <= area.MaxX && max.Y >= area.Y && min.Y <= area.MaxY)
                    into.Add(batch.Texture, vertices[first], vertices[first + 1], vertices[first + 2], vertices[first + 3]);
            }
        }
    }

    /// <summary>Copies the kept picture as it is, pixel for pixel.</summary>
    void Show(Point size)
    {
        copy.Clear();
        var (window, white) = (new Vector2(size.X, size.Y), Color.White.Pack());
        copy.Add(Texture.White,
            new Vertex(Vector2.Zero, white, Vector2.Zero), new Vertex(new Vector2(window.X, 0), white, Vector2.UnitX),
            new Vertex(window, white, Vector2.One), new Vertex(new Vector2(0, window.Y), white, Vector2.UnitY));
        SetStates(BlendState.Opaque, SamplerState.PointClamp);
        device.Textures[0] = kept;
        DrawQuads(copy, 0, 1);
    }

    void Submit(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            device.Textures[0] = textures.Get(batch.Texture);
            for (var done = 0; done < batch.QuadCount; done += MostQuadsInCall)
                DrawQuads(list, batch.FirstQuad + done, Math.Min(batch.QuadCount - done, MostQuadsInCall));
        }
    }

    void DrawQuads(DrawList list, int first, int quads) =>
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, list.Vertices, first * 4, quads * 4, Indices, 0, quads * 2, Layout);

    void PlaceBars(Rect game, Vector2 window)
    {
        bars.Clear();
        AddBar(Vector2.Zero, new Vector2(game.X, window.Y));
        AddBar(Vector2.Zero, new Vector2(window.X, game.Y));
        AddBar(new Vector2(game.MaxX, 0), window);
        AddBar(new Vector2(0, game.MaxY), window);
    }

    void AddBar(Vector2 min, Vector2 max)
    {
        if (max.X > min.X && max.Y > min.Y)
            AddRect(bars, Rect.Between(min, max), Color.Black.Pack());
    }

    static void AddRect(DrawList into, in Rect area, uint color) => into.Add(Texture.White,
        Corner(area.X, area.Y, color), Corner(area.MaxX, area.Y, color), Corner(area.MaxX, area.MaxY, color), Corner(area.X, area.MaxY, color));

    static Vertex Corner(float x, float y, uint color) => new(new Vector2(x, y), color, Vector2.Zero);
}
