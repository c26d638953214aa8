/*
 * Builds one frame per call to Compose in two passes. Every visual is first drawn, in the
 * collector's order, through the painter and clipper into a private list, while the painter
 * reports big opaque areas to the occluder. The occluder then copies what still shows into Frame,
 * whose instance stays the same from frame to frame.
 */
using System.Runtime.CompilerServices;

namespace Quenby.Engine;

/// <summary>Turns the scenes into the frame's list of quads.</summary>
sealed class FrameComposer
{
    readonly VisualCollector visuals = new(pointerTargetsOnly: false);
    readonly DrawList everything = new();
    readonly Occluder occluder;
    readonly QuadClipper clipper;
    readonly Painter painter;
    Rect lastClip;
    bool clipKnown;

    public FrameComposer()
    {
        occluder = new Occluder(Frame);
        clipper = new QuadClipper(everything);
        painter = new Painter(clipper, occluder);
    }

    public DrawList Frame { get; } = new();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Compose()
    {
        var toWindow = Screen.ToWindowMatrix;
        everything.Clear();
        // The occluder measures covers as shares of this viewport, so it must be set before
        // anything is drawn.
        Frame.Viewport = Screen.Viewport;
        Frame.Expected = Sprites.ExpectedPages;
        Frame.IsLoading = GameLoop.IsLoading;
        Frame.Background = Camera.Main?.Background ?? Color.Black;
        clipper.Masks.Clear();
        // An equal clip can land elsewhere in the window after a resize, so the last frame's
        // result is not reused.
        clipKnown = false;
        foreach (var mask in SpriteMask.Running)
            clipper.Masks.Add(mask.Area.Transform(mask.Object.ScreenMatrix * toWindow));

        visuals.Collect();
        for (var i = 0; i < visuals.Count; i++)
        {
            ref readonly var placed = ref visuals[i];
            Draw(placed, toWindow, placed.Alpha, placed.Visual.Additive);
            // A flash of 0.5 on a visual of alpha 0.8 adds a second, additive drawing at 0.4.
            if (placed.Visual.Flash > 0)
                Draw(placed, toWindow, placed.Alpha * Math.Min(1, placed.Visual.Flash), asLight: true);
        }
        occluder.KeepVisible(everything);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Draw(in PlacedVisual placed, in Matrix3x2 toWindow, float alpha, bool asLight)
    {
        // Most visuals share their clip with the one before.
        if (!clipKnown || placed.Clip != lastClip)
            (lastClip, clipper.Clip, clipKnown) = (placed.Clip, placed.Clip.Transform(toWindow), true);
        clipper.MaskMode = placed.Visual.MaskMode;
        painter.Begin(placed.ToScreen * toWindow, alpha, asLight);
        try
        {
            placed.Visual.Draw(painter);
        }
        catch (Exception exception)
        {
            // Quads added before the failure stay, and the remaining visuals are still drawn.
            Log.Exception(exception);
        }
    }
}
