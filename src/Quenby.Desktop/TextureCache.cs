using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Texture = Quenby.Engine.Texture;

namespace Quenby.Desktop;

/// <summary>Keeps on the device what the scene expects to draw. Anything else is uploaded when it is drawn, and let go when out of sight.</summary>
sealed class TextureCache(GraphicsDevice device)
{
    const int FramesKeptUnused = 30 * 60;

    /// <summary>A loading screen's pictures are not wanted until the next loading screen, which is mostly minutes away.</summary>
    const int FramesKeptAfterLoading = 30;

    /// <summary>The device deletes a texture at the second picture shown after it was let go.</summary>
    const int FramesUntilDeleted = 2;

    static readonly TimeSpan PrefetchTimeInFrame = TimeSpan.FromMilliseconds(8);

    readonly Dictionary<Texture, Entry> entries = [];

    /// <summary>What the scene drew behind its loading screen: it is fetched too, so that lifting the screen does not stall on it.</summary>
    readonly List<Texture> covered = [];
    IReadOnlyList<Texture> expected = [];
    int prefetched, prefetchedCovered;
    long frame, prefetchFrom;

    /// <summary>Whether the scene's pictures are still being fetched, a little each frame.</summary>
    public bool IsFetching => prefetched < expected.Count || prefetchedCovered < covered.Count;

    /// <summary>The memory that the uploaded textures take, their mipmaps not counted.</summary>
    public long Bytes => entries.Keys.Sum(texture => (long)texture.Width * texture.Height * sizeof(uint));

    public Texture2D Get(Texture texture)
    {
        var entry = EntryOf(texture);
        while (!entry.IsCurrent)
            entry.UploadBand();
        entry.LastFrame = frame;
        return entry.Uploaded;
    }

    /// <summary>Call after each frame's drawing.</summary>
    public void EndFrame(DrawList drawn)
    {
        var isNewScene = drawn.Expected != expected;
        if (isNewScene)
        {
            (expected, prefetched, prefetchedCovered) = (drawn.Expected, 0, 0);
            covered.Clear();
        }
        if (drawn.IsLoading)
        {
            MarkDrawnWhileLoading();
            NoteCovered(drawn.Covered);
        }

        // The last scene's textures are gone before the next scene's arrive, so that the two never take memory together.
        if (ReleaseUnusedFor(isNewScene ? 0 : FramesKeptUnused, drawn.IsLoading) && isNewScene)
            prefetchFrom = frame + FramesUntilDeleted;
        if (frame >= prefetchFrom)
            Prefetch();
        frame++;
    }

    Entry EntryOf(Texture texture) => entries.TryGetValue(texture, out var entry) ? entry : entries[texture] = new Entry(device, texture);

    void Prefetch()
    {
        var start = Stopwatch.GetTimestamp();
        for (; prefetched < expected.Count && Stopwatch.GetElapsedTime(start) < PrefetchTimeInFrame;)
        {
            var entry = EntryOf(expected[prefetched]);
            if (entry.IsCurrent)
                prefetched++;
            else
                entry.UploadBand();
        }
        for (; prefetched == expected.Count && prefetchedCovered < covered.Count && Stopwatch.GetElapsedTime(start) < PrefetchTimeInFrame;)
        {
            // Counted as drawn, or it would be let go as unused before it is first shown.
            var entry = EntryOf(covered[prefetchedCovered]);
            entry.LastFrame = frame;
            if (entry.IsCurrent)
                prefetchedCovered++;
            else
                entry.UploadBand();
        }
    }

    void NoteCovered(IReadOnlyList<Texture> textures)
    {
        for (var i = 0; i < textures.Count; i++)
        {
            if (!expected.Contains(textures[i]) && !covered.Contains(textures[i]))
                covered.Add(textures[i]);
        }
    }

    void MarkDrawnWhileLoading()
    {
        foreach (var (texture, entry) in entries)
        {
            if (entry.LastFrame == frame && !expected.Contains(texture))
                entry.IsLoadingScreens = true;
        }
    }

    bool ReleaseUnusedFor(int frames, bool isLoading)
    {
        var released = false;
        foreach (var (texture, entry) in entries)
        {
            var kept = entry.IsLoadingScreens && !isLoading ? Math.Min(frames, FramesKeptAfterLoading) : frames;
            if (frame - entry.LastFrame > kept && !expected.Contains(texture) && entries.Remove(texture))
            {
                entry.Dispose();
                released = true;
            }
        }
        return released;
    }

    sealed class Entry(GraphicsDevice device, Texture texture) : IDisposable
    {
        TextureUpload? upload;
        int? version, uploading;

        public Texture2D Uploaded { get; } = new(device, texture.Width, texture.Height, texture.HasMipmaps, SurfaceFormat.Color);
        public long LastFrame { get; set; }

        /// <summary>Whether it was drawn while a loading screen covered the scene, which makes it most likely the loading screen's own.</summary>
        public bool IsLoadingScreens { get; set; }

        public bool IsCurrent => version == texture.Version;

        /// <summary>A texture that has been copied before gets only its changed rows, such as a new glyph's.</summary>
        public void UploadBand()
        {
            if (upload is null)
            {
                uploading = texture.Version;
                upload = new TextureUpload(texture, Uploaded, texture.RowsChangedSince(version));
            }
            if (!upload.IsDone)
                upload.CopyBand();
            if (!upload.IsDone)
                return;
            upload.Dispose();

            // A change made while it was under way waits for the next copy.
            (upload, version) = (null, uploading);
        }

        public void Dispose()
        {
            upload?.Dispose();
            Uploaded.Dispose();
        }
    }
}
