/*
 * Draws contact sheets of the character rig and saves each as a screenshot. ModelSheets boots the
 * game loop on a temporary data folder, lays out the skins, the eye poses and the animations in
 * turn, and quits the loop before deleting the folder. Strip builds one animation's cell, and Snap
 * shows a sheet just long enough to capture it.
 */
namespace Quenby.Playtest;

/// <summary>Model sheets of the character rig: every skin, every eye pose of the leads, and every animation at three moments.</summary>
static class CharacterScreens
{
    const int Columns = 4, Rows = 5, Moments = 3;

    static readonly string[] Leads = [CharacterSkins.Male, CharacterSkins.Female, CharacterSkins.Lami];

    static string EyesOf(string skin, Eyes pose)
    {
        var attachment = CharacterRig.Attachment(pose)!;
        // A skin's own drawing of the eyes wins, and the shared skin fills in where it has none.
        return CharacterRig.Data.Skins[skin].GetValueOrDefault(attachment) ?? CharacterRig.Data.SharedSkin[attachment];
    }

    [Screens]
    static void ModelSheets()
    {
        var folder = Directory.CreateTempSubdirectory("quenby-characters");
        GameLoop.Boot(new EngineOptions { DataDirectory = folder.FullName });
        var skins = CharacterRig.Data.Skins.Keys.ToArray();
        Snap("characters", Ui.Column(40,
            Ui.Row(160, [.. skins.Take(3).Select(skin => Characters.Widget(out _, 420, skin, AIAnimationId.AI_WAVE))]),
            Ui.Grid(8, new Vector2(170, 250), new Vector2(50, 36), [.. skins.Skip(3).Select(skin => Characters.Widget(out _, 250, skin))])
                .Sized(1710, 536)));

        Snap("characters-eyes", Ui.Grid(Enum.GetValues<Eyes>().Length, new Vector2(140, 80), new Vector2(6, 60),
            [.. Leads.SelectMany(skin => Enum.GetValues<Eyes>().Select(pose => Ui.Image(EyesOf(skin, pose), 140, 68)))]).Sized(1910, 500));

        // Each page takes up to 4 × 5 = 20 animations, and the last one holds whatever remains.
        foreach (var (page, animations) in Enum.GetValues<AIAnimationId>().Chunk(Columns * Rows).Index())
            Snap($"characters-animations-{page + 1}",
                Ui.Grid(Columns, new Vector2(470, 206), new Vector2(4), [.. animations.Select(Strip)]).Sized(1892, 1046));
        GameLoop.Quit();
        folder.Delete(recursive: true);
    }

    static SceneObject Strip(AIAnimationId animation)
    {
        var skins = Leads;
        var strip = Ui.Box("Strip").With(Kit.Body(animation.ToString(), 18).At(0, -94));
        for (var moment = 0; moment < Moments; moment++)
        {
            // The skins rotate by the animation's number, so 4 % 3 = 1 picks the second lead. The
            // three figures stand at -150, 0 and 150.
            strip.With(Characters.Widget(out var unit, 176, skins[(int)animation % skins.Length], animation).At((moment - 1) * 150, 12));
            var track = unit.skeletonGraphic.Skeleton!.Track();
            // Poses the figures at the start, one third and two thirds: a 3 second animation shows
            // at 0, 1 and 2 seconds.
            track.Time = track.Current!.Duration * moment / Moments;
        }
        return strip;
    }

    static void Snap(string name, SceneObject content)
    {
        var sheet = Scenes.Active.Add(Ui.Canvas("Sheet", CanvasMode.Overlay).With(Ui.Fill(Palette.Cream), content));
        Screenshots.Snap(name);
        // Without this the sheet would still be in the scene when the next one is captured.
        sheet.DestroyNow();
    }
}
