using Match3;

namespace Quenby.Playtest;

// The rough inputs. Each answers false where it makes no sense at the moment, as Flip with no Flip shown, and another is drawn.
public sealed partial class LessonWalker
{
    /// <summary>Far enough to leave the room from anywhere in it, as the flick that the first decoration lesson met did.</summary>
    const float OffTheRoom = 600;
    const int SlowFrames = 20;
    const int RoomReach = 7;

    static readonly Vector2[] Directions = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    bool hasKilled;

    (int Weight, Func<bool> Act)[] StoryInputs() =>
    [
        (3, Flick), (2, SlowDrag), (2, () => ClickIfShown("Flip")), (1, () => ClickIfShown("Undo")), (2, () => ClickSomewhere(twice: false)),
        (2, () => ClickSomewhere(twice: true)), (2, TapLit), (1, Resize), (1, KillAndRestart),
    ];

    (int Weight, Func<bool> Act)[] BoardInputs() =>
    [
        (3, Flick), (2, SlowDrag), (2, () => ClickSomewhere(twice: false)), (2, () => ClickSomewhere(twice: true)), (2, TapLit),
        (1, Resize), (1, KillAndRestart),
    ];

    bool Do(string what, Action act)
    {
        inputs.Add(what);
        act();
        return true;
    }

    /// <summary>A one-frame drag of what is lit, to a point on the screen or far off the room.</summary>
    bool Flick()
    {
        var from = Grip();
        var to = random.Next(2) == 0 ? AnyPoint() : from + Directions[random.Next(Directions.Length)] * OffTheRoom;
        return Do($"flick {Point(from)} to {Point(to)}", () => game.Drag(from, to, frames: 1));
    }

    bool SlowDrag()
    {
        var (from, to) = (Grip(), AnyCell());
        return Do($"slow drag {Point(from)} to {Point(to)}", () => game.Drag(from, to, SlowFrames));
    }

    bool ClickIfShown(string name) => game.CanClick(name) && Do($"click {name}", () => game.Click(name));

    /// <summary>A floor cell, a cell of the board, or a control within reach.</summary>
    bool ClickSomewhere(bool twice)
    {
        var controls = Scenes.FindAll<Control>().Where(control => control.Interactable).Select(control => control.Object).Where(game.CanClick).ToList();
        var (what, at) = controls.Count > 0 && random.Next(2) == 0 ? (controls[random.Next(controls.Count)].Path, Vector2.Zero) : ("", AnyCell());
        if (what != "")
            at = Play.Middle(controls.Find(control => control.Path == what)!);
        return Do($"{(twice ? "double-click" : "click")} {(what != "" ? what : Point(at))}", () =>
        {
            game.ClickAt(at);
            if (twice)
                game.ClickAt(at);
        });
    }

    bool TapLit() => LitPoint() is { } lit && Do($"tap the lit {Point(lit)}", () => game.ClickAt(lit));

    bool Resize()
    {
        var size = Monkey.WindowSizes[random.Next(Monkey.WindowSizes.Length)];
        return Do($"resize {size.x}x{size.y}", () =>
        {
            Screen.SetWindowSize(size.x, size.y);
            game.Step();
        });
    }

    /// <summary>Once a walk: a second kill would only test the start again. The player then presses Play on the title.</summary>
    bool KillAndRestart() => !hasKilled && (hasKilled = true) && Do("kill and restart", Restart);

    void Restart()
    {
        game.Crash().Restart();
        if (Board is null && !IsBoardStep(step))
            game.EnterLobby(closePopups: false);
    }

    /// <summary>Where a hand grips first: what is lit, the piece being edited, or a piece of the board.</summary>
    Vector2 Grip()
    {
        if (LitPoint() is { } lit)
            return lit;
        if (Scenes.Find<LobbyManager>() is { IsSetupDone: true } && new Decorator(game).IsEditing)
            return Camera.Main!.WorldToScreen(new Decorator(game).Selected.ArtBounds.Center.WithZ());
        return AnyCell();
    }

    /// <summary>The middle of what the lesson points at, if it points at anything now.</summary>
    static Vector2? LitPoint()
    {
        if (ShownHint is { Target: { } target })
            return target.Center;
        if (Board is { } board && board.Tutorial.CurrentStep is { tutorialHandTiles: [var first, ..] })
            return board.AllTiles.Find(tile => tile.Position == new Vector2Int((int)first.X, (int)first.Y)) is { TileView: not null } tile ? LevelBot.OnScreen(tile) : null;
        return null;
    }

    /// <summary>A floor cell near the piece being edited, a cell of the board, or else any point.</summary>
    Vector2 AnyCell()
    {
        if (Board is { } board && board.AllTiles.Where(tile => tile.TileView != null).ToList() is { Count: > 0 } tiles)
            return LevelBot.OnScreen(tiles[random.Next(tiles.Count)]);
        if (Scenes.Find<LobbyManager>() is { IsSetupDone: true } && new Decorator(game).IsEditing)
        {
            var near = new Decorator(game).Selected.GetTilePosition();
            return Decorator.OnScreen(near + new Vector3Int(random.Next(-RoomReach, RoomReach + 1), random.Next(-RoomReach, RoomReach + 1)));
        }
        return AnyPoint();
    }

    Vector2 AnyPoint() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    static string Point(Vector2 point) => $"({point.X:0},{point.Y:0})";
}
