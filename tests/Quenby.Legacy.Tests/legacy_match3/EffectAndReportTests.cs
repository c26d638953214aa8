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

        public override void LoadPieceVfxAsset(AssetReference? assetReference, Vector2 positionToSpawnAt, Action<SceneObject>? callback)
        {
            Loaded++;
            callback?.Invoke(SceneObject.Create("Effect").At(positionToSpawnAt.X, positionToSpawnAt.Y));
        }
    }
}
