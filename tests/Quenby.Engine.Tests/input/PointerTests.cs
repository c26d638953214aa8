/*
 * Feeds made-up input to Pointer and Keyboard and checks what reaches the interface and the boxes
 * in the world. Drag reports a press, a path and a release, and steps the engine so that the
 * router hands them on. Buttons and probes write what they receive into the journal of
 * RunningEngine, where the order of events can be compared. Most tests need the router, which also
 * carries the camera.
 */
namespace Quenby.Engine.Tests;

public sealed class PointerTests : RunningEngine
{
    /// <summary>
    /// The centre of the 1920 by 1080 window that RunningEngine boots.
    /// </summary>
    static readonly Vector2 Middle = new(960, 540);

    readonly SceneObject canvas = Scenes.Active.Add(Ui.Canvas("Canvas", CanvasMode.Overlay));
    readonly SceneObject router = SceneObject.Create("Router").Having(new PointerRouter()).Having(new Camera());

    [Fact]
    public void The_topmost_blocking_graphic_takes_the_click_and_it_bubbles_to_the_button()
    {
        // Later children lie on top. The fill is topmost but not blocking, so the pointer passes
        // through it to the icon, which has no click handler and leaves the click to its parent,
        // the button.
        canvas.With(Button("under"), Button("over").With(Ui.Box("Icon", 20, 20).Blocking()).As(out var over), Ui.Fill(Color.White));
        Drag(Middle);
        AssertNoted("over");

        // A button that is switched off still blocks, so the click doesn't fall through to the one
        // under it.
        over.Require<Button>().Interactable = false;
        Drag(Middle);
        AssertNoted("");

        // A canvas with its own sorting order lifts the first child above its later siblings.
        canvas.Children[0].Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Drag(Middle);
        AssertNoted("under");

        router.SetActive(false);
        Drag(Middle);
        AssertNoted("");
    }

    [Fact]
    public void A_click_within_one_frame_is_spread_over_two()
    {
        // Both reports arrive before a frame has run; merged into one state they would leave no
        // press to see.
        Pointer.ReportButton(true);
        Pointer.ReportButton(false);
        Step();
        Assert.Equal(TouchPhase.Began, Assert.Single(Pointer.Touches).Phase);
        Step();
        Assert.Equal(TouchPhase.Ended, Assert.Single(Pointer.Touches).Phase);
        Step();
        Assert.Empty(Pointer.Touches);
    }

    [Fact]
    public void In_the_world_the_nearest_box_is_pressed_left_only_while_held_and_not_clicked_after_travel()
    {
        Box("far", z: 20, size: 50);
        Box("near", z: 0, size: 1);

        // A travel of 5 pixels still counts as a click, while the 200 below carry the pointer off
        // the box.
        Drag(Middle, Middle + new Vector2(5, 0));
        AssertNoted("near.press near.release near.click");
        Drag(Middle, Middle + new Vector2(200, 0));
        AssertNoted("near.press near.leave near.release");
    }

    [Fact]
    public void A_box_is_looked_for_only_inside_the_bounds_that_its_tree_vouches_for_wherever_it_is_moved()
    {
        // The bounds are a lie, so that what they leave out shows.
        var elsewhere = new Rect(100, 100, 1, 1);
        var box = SceneObject.Create("Box").Having(new HitBox());
        var (away, here) = (SceneObject.Create("Away").Having(new DrawingBounds { Area = elsewhere }),
            SceneObject.Create("Here").Having(new DrawingBounds { Area = new Rect(-1, -1, 2, 2) }));
        Assert.Single(HitBox.At(Vector2.Zero));

        box.SetParent(away);
        Assert.Empty(HitBox.At(Vector2.Zero));
        box.SetParent(here);
        Assert.Single(HitBox.At(Vector2.Zero));
        // The box's own bounds count as well as its parent's, so it is lost again although Here
        // still covers the origin.
        box.Add(new DrawingBounds { Area = elsewhere });
        Assert.Empty(HitBox.At(Vector2.Zero));
    }

    [Fact]
    public void Dragging_a_list_clicks_no_cell_and_recycles_those_that_leave()
    {
        var made = 0;
        var content = Ui.Box("Content").Pinned(Anchor.Left);
        // MakeCell counts its calls, so made tells how many cells were built rather than reused.
        var list = new RecyclingList { Content = content, MakeCell = () => Button($"cell{made++}"), Count = 50 };
        canvas.With(Ui.Box("List", 300, 100).Clipping().Having(list).With(content));
        list.Refill();
        Assert.Equal(3, list.Cells.Count);

        Drag(Middle, Middle - new Vector2(50, 0), Middle - new Vector2(900, 0));
        // The drag covers 900 units, about nine cells of 100.
        Assert.InRange(list.FirstIndex, 8, 20);
        list.ScrollToCell(49);
        // At the end of the list the cells 47 to 49 fill it; 50 units back, part of 46 shows too,
        // which takes a fourth cell.
        list.Offset -= 50;
        // This is 20 units beyond the right edge of the list, where the last cell sticks out; the
        // clipped part must take no click.
        Drag(Middle + new Vector2(170, 0));

        AssertNoted("");
        Assert.Equal((46, 4), (list.FirstIndex, made));
    }

    [Fact]
    public void A_press_that_loses_its_router_or_the_focus_is_let_go_without_a_click()
    {
        Box("box", z: 0, size: 1);
        // The router is off and on again before a frame can see it gone. The focus is never given
        // back, so losing it has to be the last case.
        foreach (var interrupt in new Action[] { () => router.SetActive(false).SetActive(true), () => GameLoop.SetFocus(false) })
        {
            Pointer.ReportMove(Middle);
            Pointer.ReportButton(true);
            Step();
            interrupt();
            Pointer.ReportButton(false);
            Step();
            AssertNoted("box.press box.release");
        }
    }

    // A scrollbar's handle fills a fifth of its track, so its value runs over the four fifths that the handle's middle can reach.
    [Theory]
    [InlineData(false, "0.25 0.5 0.75")]
    [InlineData(true, "0.19 0.5 0.81")]
    public void A_track_follows_the_pointer_from_where_it_is_pressed_along_the_drag_but_not_while_switched_off(bool isScrollbar, string values)
    {
        TrackControl track = isScrollbar ? new Scrollbar() : new Slider();
        canvas.With(Ui.Box("Track", 1000, 40).Blocking().Having(track));
        track.Changed.Add(value => Note($"{value:0.##}"));
        var path = new[] { Middle - new Vector2(250, 0), Middle, Middle + new Vector2(250, 0) };

        // The track runs from 460 to 1460, so a slider pressed at 710 gives 250 / 1000. The
        // scrollbar's handle takes 200 of that, which leaves (710 - 560) / 800, about 0.19.
        Drag(path);
        AssertNoted(values);

        track.Interactable = false;
        // The way back starts where the pointer already is and then changes the value at two
        // points, so a track that still listened would be noted.
        Drag([.. path.Reverse()]);
        AssertNoted("");
    }

    [Fact]
    public void A_text_field_takes_nothing_that_is_typed_after_enter()
    {
        var field = new TextField { Label = new Label() };
        canvas.With(Ui.Box("Field", 100, 100).Blocking().Having(field));
        Drag(Middle);
        // The click has given the field the focus. The backspace removes b, and the return ends
        // the typing before d, all within one frame.
        foreach (var character in "ab\bc\rd")
            Keyboard.ReportTyped(character);
        Step();

        Assert.Equal("ac", field.Text);
    }

    /// <summary>
    /// Presses at the first point, spends a frame on each point and releases in a frame of its own.
    /// With a single point it is a plain click.
    /// </summary>
    static void Drag(params Vector2[] path)
    {
        Pointer.ReportMove(path[0]);
        Pointer.ReportButton(true);
        foreach (var point in path)
        {
            Pointer.ReportMove(point);
            Step();
        }
        Pointer.ReportButton(false);
        Step();
    }

    SceneObject Button(string name) => Ui.Box(name, 100, 100).Blocking().Having(new Button()).Tune<Button>(button => button.Clicked.Add(Noting(name)));

    /// <summary>
    /// The size is in units of the world, not pixels, and a larger z lies further from the camera.
    /// </summary>
    void Box(string name, float z, float size) =>
        SceneObject.Create(name).Having(new HitBox { Size = new Vector2(size) }).Having(new Probe(what => Note($"{name}.{what}"))).Position = new Vector3(0, 0, z);

    /// <summary>
    /// Reports each event under a short name, to which Box adds the name of the object, as in
    /// "near.press".
    /// </summary>
    sealed class Probe(Action<string> note) : Component, IPressHandler, IClickHandler, ILeaveHandler
    {
        public void OnPress(PointerEvent pointer) => note("press");
        public void OnRelease(PointerEvent pointer) => note("release");
        public void OnClick(PointerEvent pointer) => note("click");
        public void OnLeave(PointerEvent pointer) => note("leave");
    }
}
