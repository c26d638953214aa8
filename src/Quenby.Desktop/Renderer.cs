using Microsoft.Xna.Framework.Graphics;
using Texture = Quenby.Engine.Texture;

namespace Quenby.Desktop;

/// <summary>Submits a <see cref="DrawList"/>: one shader, one blend state, no depth, one call for each run of a texture.</summary>
sealed class Renderer(GraphicsDevice device)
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

    readonly SpriteEffect effect = new(device);
    readonly TextureCache textures = new(device);
    readonly DrawList bars = new();

    public long TextureBytes => textures.Bytes;

    public void Draw(DrawList frame)
    {
        // A texture changed after the frame's first draws would make the device finish them before it can take the new pixels.
        foreach (var batch in frame.Batches)
            textures.Get(batch.Texture);
        device.Clear(new Microsoft.Xna.Framework.Color(frame.Background.r, frame.Background.g, frame.Background.b));
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = sampler;
        effect.CurrentTechnique.Passes[0].Apply();

        Submit(frame);
        DrawBars(frame.Viewport, new Vector2(device.Viewport.Width, device.Viewport.Height));
        textures.EndFrame(frame);
    }

    void Submit(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            device.Textures[0] = textures.Get(batch.Texture);
            for (var done = 0; done < batch.QuadCount; done += MostQuadsInCall)
            {
                var quads = Math.Min(batch.QuadCount - done, MostQuadsInCall);
                device.DrawUserIndexedPrimitives(
                    PrimitiveType.TriangleList, list.Vertices, (batch.FirstQuad + done) * 4, quads * 4, Indices, 0, quads * 2, Layout);
            }
        }
    }

    void DrawBars(Rect game, Vector2 window)
    {
        bars.Clear();
        AddBar(Vector2.Zero, new Vector2(game.X, window.Y));
        AddBar(Vector2.Zero, new Vector2(window.X, game.Y));
        AddBar(new Vector2(game.MaxX, 0), window);
        AddBar(new Vector2(0, game.MaxY), window);
        Submit(bars);
    }

    void AddBar(Vector2 min, Vector2 max)
    {
        if (max.X > min.X && max.Y > min.Y)
            bars.Add(Texture.White, Black(min.X, min.Y), Black(max.X, min.Y), Black(max.X, max.Y), Black(min.X, max.Y));

        static Vertex Black(float x, float y) => new(new Vector2(x, y), Color.Black.Pack(), Vector2.Zero);
    }
}
