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
        Assert.All(
            rig.Skins.Values.SelectMany(skin => skin.Values).Concat(rig.SharedSkin.Values), name => Assert.NotNull(Sprites.Find(name)));
        Assert.All(cast, npc => Assert.Contains(npc.Id, rig.Skins.Keys));
    }

    [Fact]
    public void A_request_made_before_the_widget_wakes_is_played_when_it_does_in_any_letter_case()
    {
        using var game = Play.New();
        var widget = Characters.Widget(out var unit, 300);

        unit.SetAnimation("cheer");
        Scenes.KeepAcrossScenes(widget);
        game.Wait(0.2f);

        Assert.Equal("CHEER", unit.AnimationName);
    }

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
        skeleton.Advance(1);

        Assert.Equal(expected, unit.AnimationName);
    }
}
