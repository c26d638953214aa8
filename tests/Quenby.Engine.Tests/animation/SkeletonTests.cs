/*
 * Builds small skeletons in code and checks where their bones stand, which sprite a slot shows,
 * and when motions and their events take their turn. The path is the same throughout: SkeletonData
 * describes bones, slots, skins and motions, a Skeleton is made from it, a motion is played on its
 * track, and Advance moves time on. The data is an instance field, so motions and shared sprites
 * added in one test don't reach the next.
 */
namespace Quenby.Engine.Tests;

public class SkeletonTests
{
    /// <summary>
    /// Bones are numbered in the order they are added, so Arm is 0 and Hand is 1.
    /// </summary>
    const int Hand = 1;

    readonly SkeletonData data = new SkeletonData(100)
        .Bone("Arm").Bone("Hand", "Arm", 10, 0)
        .Slot("Hand", "Hand", "Open")
        .Skin("Gloved", new Dictionary<string, string> { ["Open"] = "Glove" });

    [Fact]
    public void A_child_bone_follows_its_parent_and_a_new_motion_blends_in()
    {
        var skeleton = new Skeleton(data);
        skeleton.Track().Play(data.AddMotion("Up", 1).Turn("Arm", 90), loop: true);
        // Playing the first motion poses the bones at once, with no call to Advance. The hand lies
        // 10 along the arm, so a turn of 90 degrees takes it from (10, 0) to (0, 10).
        AssertNear(new Vector2(0, 10), skeleton.BoneMatrix(Hand).Translation);

        skeleton.Track().Play(data.AddMotion("Down", 1).Turn("Arm", -90), loop: true, mix: 0.2f);
        skeleton.Advance(0.1f);
        // Halfway through the mix of 0.2 seconds the arm is midway between 90 and -90 degrees, at
        // 0.
        AssertNear(new Vector2(10, 0), skeleton.BoneMatrix(Hand).Translation);
        skeleton.Advance(0.1f);
        AssertNear(new Vector2(0, -10), skeleton.BoneMatrix(Hand).Translation);
    }

    [Fact]
    public void A_slot_shows_the_skins_sprite_or_else_the_shared_one_and_resets_with_the_motion()
    {
        (data.SharedSkin["Open"], data.SharedSkin["Fist"]) = ("Palm", "Knuckles");
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("Gloved");

        skeleton.Track().Play(data.AddMotion("Punch", 1).Show("Hand", "Fist"), loop: true);
        // The skin has no entry for Fist, so the shared one is used.
        Assert.Equal("Knuckles", skeleton.SpriteName(0));
        skeleton.Track().Play(null, loop: false);
        // The empty track puts the slot back to Open when the skeleton next advances, even by no
        // time. The skin's Glove then goes before the shared Palm.
        skeleton.Advance(0);
        Assert.Equal("Glove", skeleton.SpriteName(0));
    }

    [Fact]
    public void A_slot_draws_the_sprite_that_the_skin_and_the_motion_make_it_show()
    {
        const string Star = "Icon_Currency_Star", Bubble = "Popup_Bubble";
        var rig = new SkeletonData(100).Bone("Arm").Slot("Hand", "Arm", "Open").Skin("Gloved", new Dictionary<string, string> { ["Open"] = Bubble });
        (rig.SharedSkin["Open"], rig.SharedSkin["Fist"]) = (Star, Star);
        var skeleton = new Skeleton(rig);
        // SpriteName gives only a name, while SpriteAt gives the sprite itself; if none were
        // found, the name here would be null and the check would fail.
        Assert.Equal(Star, skeleton.SpriteAt(0)?.Name);

        skeleton.SetSkin("Gloved");
        Assert.Equal(Bubble, skeleton.SpriteAt(0)?.Name);
        skeleton.Track().Play(rig.AddMotion("Punch", 1).Show("Hand", "Fist"), loop: true);
        skeleton.Advance(0);
        Assert.Equal(Star, skeleton.SpriteAt(0)?.Name);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(0.125f, 0.125f)]
    public void A_queued_motion_starts_after_its_delay_or_at_the_end_of_the_loop(float delay, float expectedWait)
    {
        var skeleton = new Skeleton(data);
        var next = data.AddMotion("Next", 1);
        skeleton.Track().Play(data.AddMotion("First", 1), loop: true);
        // This is half a second into the third round, so a motion queued without a delay waits the
        // 0.5 seconds that remain.
        skeleton.Advance(2.5f);

        skeleton.Track().Enqueue(next, loop: true, delay);
        var waited = 0f;
        // A sixteenth of a second is exact in binary, so the sum can be compared without
        // tolerance. The limit of 5 ends the loop if the motion never starts.
        for (; skeleton.Track().Current != next && waited < 5; waited += 0.0625f)
            skeleton.Advance(0.0625f);

        Assert.Equal(expectedWait, waited);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void An_event_key_is_raised_once_each_time_round(bool loop, int expected)
    {
        var skeleton = new Skeleton(data);
        var heard = 0;
        skeleton.Track().EventReached += _ => heard++;
        skeleton.Track().Play(data.AddMotion("Step", 1).Event(0.5f, "Foot"), loop);

        // Twelve quarters make 3 seconds, which pass the key at 0.5 three times in a loop of one
        // second and once without looping.
        for (var i = 0; i < 12; i++)
            skeleton.Advance(0.25f);

        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// Turning a bone goes through sines and cosines, so the results are only nearly whole.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
