/*
 * Drives the lobby's camera and picking with simulated mouse, wheel and finger input. The
 * constructor registers a scene made by BuildWorld and steps the game so that it is built;
 * BuildWorld also fills the cameras and input fields, which are null until then. Only afterwards
 * are the input handler started and the selection event hooked up, and from then on picked logs
 * the name of each item selected. The test class is created anew for each test, so game and log
 * start fresh.
 */
namespace Quenby.Tests;

/// <summary>The lobby's camera and selection over an empty landscape, with one button in a corner.</summary>
public sealed class WorldInputTests : IDisposable
{
    static readonly Vector2 Middle = new(960, 540), OnButton = new(100, 100);

    readonly Play game;
    readonly List<string> picked = [];
    CameraManager cameras = null!;
    InputManager input = null!;

    public WorldInputTests()
    {
        game = Play.New(new PlayOptions { FirstScene = "World", Prepare = () => Scenes.Register("World", BuildWorld) }).Step(2);
        RestaurantInputHandler.StartUp();
        SelectionSystem.Instance.OnSelected += item => picked.Add(item.Object.Name);
    }

    Camera Camera => cameras.camera;
    Vector2 Centre => Camera.View.Center;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_drag_carries_the_world_along_and_it_glides_on_afterwards()
    {
        var grabbed = Camera.ScreenToWorld(Middle);

        game.Press(Middle).Slide(Middle + new Vector2(-400, 0), 30).Release();
        var letGoAt = Centre;
        // The world point grabbed at the start must still lie under the pointer at the end of the
        // drag.
        Assert.Equal(grabbed.X, Camera.ScreenToWorld(Pointer.Position).X, 0.2);
        game.Wait(4);

        // Pulling the world to the left moves the view to the right, so the glide adds to X: one
        // more unit after letting go.
        Assert.Equal(letGoAt.X + 1, Centre.X, 0.1);
        Assert.False(RestaurantInputHandler.GetIfOnPlayerCameraInput());
    }

    [Fact]
    public void No_zoom_drag_scripted_move_or_resize_shows_what_lies_beyond_the_landscape()
    {
        var landscape = cameras.sprite.WorldBounds.Grow(0.001f);
        // Checked after each step, so a view that strays outside in mid-movement and then returns
        // is caught as well. The landscape is grown by 0.001 to allow for rounding.
        game.Stepped += () => Assert.True(landscape.Contains(Camera.View), $"{Camera.View} is outside");

        game.Wheel(Middle, 30);
        Assert.Equal(2, Camera.OrthographicSize);
        cameras.MoveCameraToPosition(new Vector3(-99, -99, 0), 3, 0.4f);
        game.Wait(0.5f).Wheel(Middle, -30);
        Assert.Equal(10, Camera.OrthographicSize);
        game.Drag(Middle, new Vector2(1900, 1000), 30).Wait(2);
        Screen.SetWindowSize(1024, 768);
        game.Step();
    }

    [Fact]
    public void A_pinch_zooms_and_the_finger_left_behind_takes_over_without_a_jump()
    {
        game.Press(Middle);
        foreach (var spread in new[] { 100, 150, 200 })
        {
            Pointer.ReportSecondFinger(Middle + new Vector2(spread, 0));
            game.Step();
        }
        // Taken while both fingers are down. The first one has not moved, so lifting the second
        // must leave the centre exactly where it is.
        var before = Centre;
        Pointer.ReportSecondFinger(null);
        game.Wait(0.5f).Release();

        Assert.Equal(6, Camera.OrthographicSize, 0.001);
        Assert.Equal(before, Centre);
    }

    [Fact]
    public void Nothing_begun_on_a_button_or_under_a_window_moves_the_camera()
    {
        var before = Camera.View;

        game.Drag(OnButton, Middle, 30).Wheel(OnButton, 2);
        // Takes away a blocker when none is active. The count must not drop below zero: at -1 the
        // next increment would only bring it back to 0, and the drag below would move the camera.
        RestaurantInputHandler.DecrementBlockerActiveCount();
        RestaurantInputHandler.IncrementBlockerActiveCount();
        game.Drag(Middle, Middle * 1.5f, 30).Wheel(Middle, 2).Wait(1);
        Assert.Equal(before, Camera.View);

        RestaurantInputHandler.DecrementBlockerActiveCount();
        // This drag ends on the button but begins on the landscape, and it is the beginning that
        // decides.
        game.Drag(Middle, OnButton, 30);
        Assert.NotEqual(before, Camera.View);
        Assert.False(RestaurantInputHandler.GetIfOnPlayerCameraInput());
    }

    [Fact]
    public void A_click_however_slow_picks_the_foremost_item_but_only_while_picking_is_allowed()
    {
        AddItem("Carpet", priority: 1);
        AddItem("Table", priority: 2);
        var before = Camera.View;

        // Two clicks that must pick nothing: one before picking is allowed, one at once after it.
        // Only after a wait of 0.3 do clicks count.
        game.Wait(1).ClickAt(Middle);
        RestaurantInputHandler.SetAllowNewFurnitureSelectedStatus(true);
        game.ClickAt(Middle);
        Assert.Empty(picked);

        // The second click is held for 60 steps and drifts by (5, 3) pixels, yet still counts as a
        // click and not as a drag.
        game.Wait(0.3f).ClickAt(Middle).Press(Middle).Slide(Middle + new Vector2(5, 3), 60).Release().Wait(1);
        Assert.Equal(["Table", "Table"], picked);
        Assert.Equal(before, Camera.View);
        Assert.Empty(SelectionSystem.Instance.Selected);

        game.Drag(Middle, Middle * 1.5f, 30);
        Assert.Equal(2, picked.Count);
    }

    [Fact]
    public void A_handler_may_destroy_the_item_it_was_told_of()
    {
        var table = AddItem("Table", priority: 2);
        AddItem("Carpet", priority: 1);
        // The item vanishes while its own selection is being announced. The next click must then
        // reach the carpet beneath it.
        table.Selected += table.Object.DestroyNow;
        RestaurantInputHandler.SetAllowNewFurnitureSelectedStatus(true);

        game.Wait(0.3f).ClickAt(Middle).ClickAt(Middle);

        Assert.Equal(["Table", "Carpet"], picked);
        Assert.Equal(1, SelectionSystem.Instance.SelectablesCount);
    }

    [Fact]
    public void Hovering_follows_the_pointer_at_once_and_finds_what_moves_under_a_still_pointer_soon_after()
    {
        var table = AddItem("Table", priority: 2);
        game.Hover(Middle).Step();
        Assert.True(table.IsHovered && table.IsHighlighted);

        game.Hover(Middle + new Vector2(600, 0)).Step();
        Assert.False(table.IsHovered);

        // Moves the table by the world distance that matches 600 pixels, which puts it under the
        // resting pointer.
        table.Object.Position += Camera.ScreenToWorld(Middle + new Vector2(600, 0)) - Camera.ScreenToWorld(Middle);
        game.Wait(0.25f);
        Assert.True(table.IsHovered);

        // A release lets go of the hovering, and the still pointer takes it up again in the next frame.
        game.ClickAt(Middle + new Vector2(600, 0)).Step();
        Assert.True(table.IsHovered);
    }

    [Fact]
    public void A_box_selects_what_stands_inside_it()
    {
        AddItem("Inside", priority: 0);
        // The item outside has the higher priority, so only its position can keep it from being
        // picked.
        AddItem("Outside", priority: 9).Object.Position += new Vector3(5, 0, 0);

        input.StartSelectionBox();
        input.SetupSelectionBox(Middle + new Vector2(100), Middle - new Vector2(100));
        game.Step();
        input.EndSelectionBox();
        game.Step();

        Assert.Equal(["Inside"], picked);
        Assert.False(input.IsSelectionBoxMode);
    }

    [Fact]
    public void Time_untouched_and_time_away_add_to_the_idle_time_once_each()
    {
        var before = PlayerDataInfo.SessionIdleTime;

        game.Focus(true).Wait(28).ClickAt(Middle);
        Assert.Equal(before, PlayerDataInfo.SessionIdleTime);
        // The first 30 seconds without input do not count, which is why the 28 above add nothing.
        // Of these 39 seconds 9 remain, and with the 100 away they make about 110.
        game.Wait(39).LookAway(TimeSpan.FromSeconds(100)).ClickAt(Middle);

        Assert.InRange(PlayerDataInfo.SessionIdleTime - before, 109, 111);
    }

    [Fact]
    public void A_return_to_a_window_that_was_never_left_neither_ends_the_idle_spell_nor_adds_to_it()
    {
        var (tracker, before) = (new IdleTimeTracker(), PlayerDataInfo.SessionIdleTime);
        tracker.OnPlayerActivity();
        game.Wait(30);
        tracker.Tick();

        game.Wait(10);
        // Focus is reported without having been lost before. The spell runs on through it: 30 + 10
        // + 10 seconds less the free 30 give 20.
        tracker.OnFocus(true);
        game.Wait(10);
        tracker.OnPlayerActivity();

        Assert.InRange(PlayerDataInfo.SessionIdleTime - before, 19, 21);
    }

    /// <summary>
    /// Puts the item at the centre of the current view, which is where the tests point with Middle.
    /// </summary>
    SelectableItem AddItem(string name, int priority)
    {
        var item = SceneObject.Create(name).At(Centre.X, Centre.Y);
        return item.Add(new SelectableItem { selectableCollider = item.Add<HitBox>(), priority = priority });
    }

    IEnumerable<SceneObject> BuildWorld() =>
    [
        .. LobbyWorld.Build(out cameras, out input),
        cameras.camera.Object,
        Ui.Canvas("Hud", CanvasMode.Overlay).With(Ui.Box("Button", 200, 200).Pinned(Anchor.BottomLeft).Blocking()),
    ];
}
