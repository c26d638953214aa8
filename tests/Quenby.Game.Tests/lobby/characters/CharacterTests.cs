/*
 * Checks the character data against the sprites and motions it names, and the way a character unit
 * plays its animations. The data tests walk through the skins, the animation names and the
 * configured cast. The eye test reads single texels from the sprite pages, using EyesOf to choose
 * the sprite and Texel to find the point. The other tests work on a character widget and follow
 * the name of the animation it is playing.
 */
namespace Quenby.Tests;

public class CharacterTests
{
    [Fact]
    public void Every_animation_has_a_motion_and_every_skin_its_sprites()
    {
        using var game = Play.New();
        var rig = CharacterRig.Data;
        var cast = ConfigManager.GetAICharactersConfig().NpcPresetConfigs.SelectMany(room => room.RestaurantNpcList)
            .SelectMany(group => group.NpcInfoList);

        Assert.All(Enum.GetNames<AIAnimationId>(), name => Assert.NotNull(rig.FindMotion(name)));
        // The skins' own sprites and the shared ones are checked together, since a character is
        // drawn from both.
        Assert.All(
            rig.Skins.Values.SelectMany(skin => skin.Values).Concat(rig.SharedSkin.Values), name => Assert.NotNull(Sprites.Find(name)));
        Assert.All(cast, npc => Assert.Contains(npc.Id, rig.Skins.Keys));
    }

    [Fact]
    public void Each_lead_keeps_one_eye_colour_in_every_open_eyed_pose_and_the_heroine_her_lashes()
    {
        using var game = Play.New();
        // Points on the left eye, from the pivot of the eyes: inside the iris below the pupil, and on the upper lash.
        var (iris, lash) = (new Vector2(-70, 18), new Vector2(-92, -14));

        foreach (var skin in new[] { CharacterSkins.Male, CharacterSkins.Female, CharacterSkins.Lami })
        {
            // The same point is read in each pose, so one distinct value means that the iris does
            // not change colour. Eyes.Up is not in this list, only in the one for lashes.
            var colours = new[] { Eyes.Open, Eyes.Wink, Eyes.Teary, Eyes.Half }.Select(pose => (pose, colour: Texel(EyesOf(skin, pose), iris)));
            Assert.True(colours.DistinctBy(seen => seen.colour).Count() == 1, $"{skin}: {string.Join(", ", colours)}");
        }
        // The shift keeps the top byte of the texel, which must be above 200 of 255 for the lash
        // to count as drawn.
        Assert.All(new[] { Eyes.Open, Eyes.Wink, Eyes.Teary, Eyes.Up },
            pose => Assert.True(Texel(EyesOf(CharacterSkins.Female, pose), lash) >> 24 > 200, $"{pose} has no lashes"));
    }

    [Fact]
    public void A_request_made_before_the_widget_wakes_is_played_when_it_does_in_any_letter_case()
    {
        using var game = Play.New();
        var widget = Characters.Widget(out var unit, 300);

        // The request has to come before the widget joins a scene, as it is about one that has not
        // woken yet. It is written in small letters, and the name read back is in capitals.
        unit.SetAnimation("cheer");
        Scenes.KeepAcrossScenes(widget);
        game.Wait(0.2f);

        Assert.Equal("CHEER", unit.AnimationName);
    }

    /// <summary>
    /// A looping walk comes back after the jump, and so does one that was not looping if
    /// loopingOnly is false. With loopingOnly set, a walk that was not looping is dropped and
    /// nothing plays.
    /// </summary>
    [Theory]
    [InlineData(true, true, "AI_WALK")]
    [InlineData(false, false, "AI_WALK")]
    [InlineData(false, true, null)]
    public void An_inserted_animation_hands_back_to_what_it_interrupted(bool wasLooping, bool loopingOnly, string? expected)
    {
        Characters.Widget(out var unit, 300);
        var skeleton = unit.skeletonGraphic.Skeleton!;
        skeleton.Track().Play(CharacterRig.Data.FindMotion("AI_WALK"), wasLooping);

        unit.InsertAnimation(0, "AI_JUMP", loopingOnly);
        Assert.Equal("AI_JUMP", unit.AnimationName);
        // One second is enough to get past the end of the jump.
        skeleton.Advance(1);

        Assert.Equal(expected, unit.AnimationName);
    }

    /// <summary>
    /// The skin's own sprite for the pose comes first and the shared one is the fallback. A pose
    /// that neither holds throws.
    /// </summary>
    static Sprite EyesOf(string skin, Eyes pose)
    {
        var attachment = CharacterRig.Attachment(pose)!;
        return Sprites.Get(CharacterRig.Data.Skins[skin].GetValueOrDefault(attachment) ?? CharacterRig.Data.SharedSkin[attachment])!;
    }

    static uint Texel(Sprite sprite, Vector2 fromPivot)
    {
        var page = sprite.Texture;
        // Turns the point into a share of the trimmed sprite, then into a place on the page. With
        // pivot 50, offset 10, trim from 10 and size 100, the share is 0.5; a Uv from 0.25 of size
        // 0.5 makes that 0.5 of the page, or texel 200 of 400.
        var share = (sprite.Pivot + fromPivot - sprite.Trim.Min) / sprite.Trim.Size;
        var at = (sprite.Uv.Min + share * sprite.Uv.Size) * new Vector2(page.Width, page.Height);
        // Texels lie row by row at four bytes each, so the index is row times width plus column,
        // times four.
        return BitConverter.ToUInt32(page.ReadPixels(), ((int)at.Y * page.Width + (int)at.X) * sizeof(uint));
    }
}
