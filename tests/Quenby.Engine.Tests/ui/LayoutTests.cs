/*
 * Checks that layouts run once a frame wherever they sit in the tree, and that CoverParent fits a
 * picture to its parent. LayoutsBelow counts the layouts on an object and on all its descendants,
 * so adding, moving or destroying an object must correct the count up the tree. AssertCountsHold
 * recounts whole trees to prove it, while Counting is a layout that only tallies its runs.
 */
namespace Quenby.Engine.Tests;

public sealed class LayoutTests : RunningEngine
{
    [Theory]
    [InlineData("added deep in a tree")]
    [InlineData("moved under another parent")]
    [InlineData("beside a destroyed sibling")]
    [InlineData("taken to the root and back")]
    public void A_layout_runs_each_frame_wherever_it_joins_the_tree(string how)
    {
        var (world, shelf) = (Scenes.Active.Add(new SceneObject("World")), Scenes.Active.Add(new SceneObject("Shelf")));
        var holder = world.CreateChild("Room").CreateChild("Holder");
        var layout = new Counting();
        switch (how)
        {
            case "added deep in a tree":
                holder.Add(layout);
                break;
            case "moved under another parent":
                // The layout is already counted under shelf when it moves, so shelf must fall to 0
                // and world rise to 1.
                shelf.CreateChild("Box").Having(layout).SetParent(holder);
                break;
            case "beside a destroyed sibling":
                holder.Add(layout);
                // The destroyed sibling had a layout too: the count must drop from 2 to 1, not to
                // 0.
                holder.CreateChild("Doomed").Having(new Counting()).DestroyNow();
                break;
            case "taken to the root and back":
                holder.Add(layout);
                // The holder comes back directly under world, no longer inside Room.
                holder.SetParent(null).SetParent(world);
                break;
        }

        Step(3);

        Assert.Equal(3, layout.Runs);
        AssertCountsHold(world, shelf);
    }

    [Fact]
    public void A_tree_that_loses_its_last_layout_is_passed_over()
    {
        var world = Scenes.Active.Add(new SceneObject("World"));
        var box = world.CreateChild("Room").CreateChild("Box").Having(new Counting());

        box.SetParent(Scenes.Active.Add(new SceneObject("Elsewhere")));

        Assert.Equal(0, world.LayoutsBelow);
        AssertCountsHold(world, box.Parent!);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1920, 1280)]
    [InlineData(1920, 1440)]
    [InlineData(1920, 1600)]
    public void A_backdrop_with_a_trimmed_foot_covers_every_shape_and_keeps_its_foot_just_below_it(float width, float height)
    {
        const float Foot = 1 / 8f;
        // The part above the foot is 1440 * 7/8 = 1260 high. A screen 1080 high therefore needs a
        // scale of at least 1, for its width, and one 1440 high at least 1440 / 1260, about 1.143.
        var picture = Ui.Box("Picture", 1920, 1440).Having(new CoverParent { Trim = new Insets(0, 0, 0, Foot), Align = Anchor.Bottom });
        var screen = Scenes.Active.Add(Ui.Box("Screen", width, height).With(picture)).Rect.Local;

        Step();

        var scale = picture.LocalScale.X;
        // The picture's rectangle in the screen's coordinates, with the one scale used for both
        // axes.
        var shown = new Rect(picture.Rect.Position + scale * picture.Rect.Local.Min, scale * picture.Rect.Local.Size);
        Assert.True(shown.X <= screen.X + 0.01f && shown.MaxX >= screen.MaxX - 0.01f && shown.MaxY >= screen.MaxY - 0.01f);
        Assert.Equal(screen.Y, shown.Y + Foot * shown.Height, 0.01f);
    }

    /// <summary>Every object counts exactly the layouts that its tree holds.</summary>
    static void AssertCountsHold(params SceneObject[] roots)
    {
        // Children are checked before their parent, so a failure shows at the deepest wrong count
        // on the path.
        static int Recount(SceneObject target)
        {
            var found = target.ComponentList.Count(component => component is ILayout);
            foreach (var child in target.ChildList)
                found += Recount(child);
            Assert.Equal(found, target.LayoutsBelow);
            return found;
        }

        foreach (var root in roots)
            Recount(root);
    }

    sealed class Counting : Component, ILayout
    {
        public int Runs { get; private set; }

        void ILayout.AfterChildren() => Runs++;
    }
}
