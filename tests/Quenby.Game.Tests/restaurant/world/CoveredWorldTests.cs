using static Quenby.GameEventType;

namespace Quenby.Tests;

/// <summary>What a window's panel hides of the world is not drawn at all, and the picture is the same for it.</summary>
public sealed class CoveredWorldTests : IDisposable
{
    readonly Play game = Play.From(Decorator.OwnEverything).EnterLobby();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_world_behind_a_window_is_left_out_of_the_frame_without_a_change_to_the_picture_and_returns_when_it_closes()
    {
        Assert.Empty(HiddenParts());
        game.OpenEvent(SEASON_PASS).Wait(1);

        // The room then stands half out of the panel, so that some of its furniture shows beside it.
        Camera.Main!.Object.Position += new Vector3(0, 4, 0);
        game.Step();
        var hidden = HiddenParts();
        Assert.NotEmpty(hidden);
        Assert.Contains(Scenes.FindAll<FurnitureEntity>(), piece => piece.Object.Alpha == 1);
        var covered = Picture();

        hidden.ForEach(part => part.Alpha = 1);
        var drawn = Picture();
        Assert.Equal(covered.Corners, drawn.Corners);
        Assert.Equal(covered.Batches, drawn.Batches);

        game.Click("SeasonPassCanvas/Close").Wait(1);
        Assert.Empty(HiddenParts());
    }

    static List<SceneObject> HiddenParts()
    {
        var hidden = new List<SceneObject>();
        foreach (var piece in Scenes.FindAll<FurnitureEntity>())
        {
            if (piece.Object.Alpha == 0)
                hidden.Add(piece.Object);
        }
        foreach (var bounds in Scenes.FindAll<DrawingBounds>())
        {
            if (bounds.Object.Alpha == 0)
                hidden.Add(bounds.Object);
        }
        return hidden;
    }

    static (Vertex[] Corners, Batch[] Batches) Picture()
    {
        var frame = GameLoop.Draw();
        return (frame.Vertices[..(frame.QuadCount * 4)], frame.Batches.ToArray());
    }
}
