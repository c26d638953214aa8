using System.Text;

namespace Quenby.Match3.Tests;

public class EffectAndReportTests
{
    static readonly Sketch Board = new("v--/---");

    [Fact]
    public void Given_a_loader_rockets_fly_to_the_outermost_hits_and_are_destroyed_there()
    {
        using var table = Table.Open(Board);
        var effects = new LoadingEffects();
        var ends = new List<Vector2>();
        effects.DestroyEvent += effect => ends.Add(effect.Position.XY());
        effects.SetMaxViewRange(new(0, 0), new(8, 8));

        effects.BuildPieceDestroyVfx(Removal(PowerUps.DOUBLE_ROCKET, new(5, 5), new(6, 5), new(4, 2)), new(3, 5), null, null);
        table.Game.Wait(1);

        Assert.Equal(new Vector2Int[] { new(3, 5), new(6, 5), new(3, 0), new(3, 8) }.Select(BoardGrid.PositionOf), ends);
    }

    [Fact]
    public void Given_a_loader_a_rainbow_converts_every_target_and_then_clears_its_effects_away()
    {
        using var table = Table.Open(Board);
        var effects = new LoadingEffects();
        var (converted, destroyed, removals) = (new List<Vector2Int>(), 0, 0);
        Vector2Int[] targets = [new(1, 1), new(2, 4), new(5, 0)];
        effects.UpdateSelectedPieceSprite += (cell, _) => converted.Add(cell);
        effects.DestroyEvent += _ => destroyed++;

        effects.BuildPieceDestroyVfx(Removal(PowerUps.BOMB_RAINBOW, targets), new(3, 3), null, () => removals++);
        table.Game.Wait(1);

        Assert.Equivalent(targets, converted, strict: true);
        Assert.Equal((1, 7, 7), (removals, effects.Loaded, destroyed));
    }

    [Fact]
    public void Given_a_loader_a_plane_lets_its_rocket_go_at_the_target()
    {
        using var table = Table.Open(Board);
        var effects = new LoadingEffects();
        var (asset, ends) = (new AssetReference("Any"), new List<Vector2>());
        effects.DestroyEvent += effect => ends.Add(effect.Position.XY());
        effects.SetMaxViewRange(new(0, 0), new(8, 8));

        effects.BuildPlaneVfx(new(1, 1), PowerUps.PLANE_VERTICAL, asset, asset, asset, asset, [new(4, 6)], Vector2.Zero, []);
        table.Game.Wait(2);
        effects.CleanUpVfxObjects();
        effects.CleanUpVfxObjects();

        Assert.Equal(new Vector2Int[] { new(4, 0), new(4, 8), new(4, 6) }.Select(BoardGrid.PositionOf), ends);
    }

    [Fact]
    public void Given_arrows_they_play_after_three_seconds_and_then_every_seven()
    {
        using var table = Table.Open(Board);
        var (effects, played) = (new LoadingEffects(), new List<int>());
        var start = Clock.Time;
        effects.StartRoutineEvent += routine => table.Hud.StartRoutine(routine);
        effects.AddArrow().Stopped += () => played.Add((int)(Clock.Time - start));

        effects.PlayGravitationalArrowsVfx(ifInitialize: true);
        table.Game.Wait(12);

        Assert.Equal([3, 10], played);
    }

    [Fact]
    public void A_piece_with_an_animator_of_its_own_completes_when_that_has_played_and_tells_once_of_a_power_ups_touch()
    {
        using var table = Table.Open(Board);
        var (board, completed, touched) = (table.Game.Find<Match3LevelView>(), 0, new List<Vector2Int>());
        board.OnPieceRemovedByCollider += touched.Add;
        static void Slow(Animator animator, SceneObject icon) =>
            animator.Add(new Clip("idle")).Add(new Clip("predestroy", 1), behaviour: new PiecePreDestroyAnimComplete());

        board.UpdatePieceController(1, 2, Slow, PieceView.PieceState.PRE_DESTROY, () => completed++);
        var blast = SceneObject.Create("Blast").Having(new HitBox { Size = new Vector2(0.1f) });
        (blast.Tag, blast.Position) = (PieceView.PowerUpTag, BoardGrid.PositionOf(new(2, 1)).WithZ());

        table.Game.Wait(0.8f);
        Assert.Equal(0, completed);
        table.Game.Wait(2);
        Assert.Equal((1, new Vector2Int(2, 1)), (completed, Assert.Single(touched)));
    }

    [Fact]
    public void A_piece_off_its_cell_is_reported_once_with_the_fall_paths()
    {
        using var table = Table.Open(Board);
        Match3LevelView.pieceViews[1, 1]!.Object.Position += new Vector3(0.001f, 0, 0);

        Match3Troubleshooter.Validator.ValidateFallPaths(Match3LevelView.pieceViews, [[new(1, 0), new(1, 1)], [new(2, 0)]]);
        table.Game.Find<Match3LevelView>().TestUserReport();
        table.Game.Wait(1);

        var report = Json.Read<BugReport>(File.ReadAllText(Assert.Single(Directory.GetFiles(LocalBugReports.Folder))));
        Assert.Equal(("Incorrect fall path - wrong position", $"Desktop.{Application.Version}"),
            (report.summary, report.dimensions.Single().value));
        Assert.Equal("Pieces Fall Paths:\n[1,0], [1,1]\n[2,0]\n\n", Encoding.UTF8.GetString(report.attachments.Single().data));
    }

    static RemovedElementInfo Removal(PowerUps powerUp, params Vector2Int[] hits) =>
        new("", powerUp, true, false, new(hits.Select(cell => KeyValuePair.Create(cell, "Icon_Match3_Powerup_Lion"))), [], []);

    sealed class LoadingEffects : Match3BoardVFXController
    {
        public int Loaded { get; private set; }

        public Particles AddArrow()
        {
            var arrow = SceneObject.Create("Arrow")
                .Add(new Particles { PlaysOnActivation = false, Sprites = [Sprite.White], Burst = 1, Life = 0.1f });
            gravitationalArrowsVfxList.Add(arrow);
            return arrow;
        }

        public override void LoadPieceVfxAsset(AssetReference? assetReference, Vector2 positionToSpawnAt, Action<SceneObject>? callback)
        {
            Loaded++;
            callback?.Invoke(SceneObject.Create("Effect").At(positionToSpawnAt.X, positionToSpawnAt.Y));
        }
    }
}
