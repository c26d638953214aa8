/*
 * Checks the slider, dropdown and toggle widgets and the Signal that carries their events.
 * Listeners write short notes through the running engine base class, and AssertNoted compares the
 * notes made since the previous check, in order. A test therefore proves both which listeners ran
 * and which stayed quiet.
 */
namespace Quenby.Engine.Tests;

public sealed class WidgetTests : RunningEngine
{
    [Fact]
    public void A_value_notifies_only_when_it_changes_and_never_when_set_silently()
    {
        var slider = SceneObject.Create("Slider").Having(new Slider { Max = 10, WholeNumbers = true }).Require<Slider>();
        var list = SceneObject.Create("List").Having(new Dropdown()).Require<Dropdown>();
        list.SetOptions(["a", "b", "c"]);
        slider.Changed.Add(value => Note($"slider {value}"));
        list.Changed.Add(index => Note($"list {index}"));

        // 3.2 becomes 3 and is noted; 2.8 becomes 3 as well, so nothing changes. 12 is held at Max
        // and noted as 10, while index 9 is held at the last option, 2, where the list already
        // stands.
        slider.Value = 3.2f;
        slider.Value = 2.8f;
        slider.SetSilently(7);
        slider.Value = 12;
        list.Value = 2;
        list.Value = 9;
        list.SetSilently(0);

        AssertNoted("slider 3 slider 10 list 2");
        Assert.Equal((10, 0), (slider.Value, list.Value));
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_a_silent_switch_is_still_shown()
    {
        var group = new ToggleGroup();
        var toggles = new List<Toggle>();
        foreach (var name in (string[])["a", "b", "c"])
        {
            var toggle = SceneObject.Create(name).Having(new Toggle { Group = group }).Require<Toggle>();
            toggle.Changed.Add(on => Note($"{name} {on}"));
            toggle.Shown.Wire(on => Note($"shown {name} {on}"));
            toggles.Add(toggle);
        }

        toggles[0].IsOn = true;
        toggles[1].IsOn = true;
        toggles[1].IsOn = true;
        // Switching b on first turns a off, and Shown runs before Changed for each toggle. The
        // repeated switch of b adds no note.
        AssertNoted("shown a True a True shown a False a False shown b True b True");

        toggles[2].SetSilently(true);
        // A silent switch still turns b off and raises Shown, but Changed stays quiet for both
        // toggles.
        AssertNoted("shown b False shown c True");
        Assert.Equal([false, false, true], toggles.ConvertAll(toggle => toggle.IsOn));
    }

    [Fact]
    public void Clearing_drops_only_the_listeners_added_at_run_time_and_a_raise_runs_those_it_began_with()
    {
        var signal = new Signal();
        signal.Wire(Noting("wired"));
        void Once()
        {
            Note("once");
            signal.Remove(Once);
            signal.Add(Noting("late"));
        }
        signal.Add(Once);

        signal.Raise();
        // Once removes itself and adds a listener during the raise, yet "late" is first heard in
        // the next one.
        AssertNoted("wired once");
        signal.Raise();
        AssertNoted("wired late");

        signal.Clear();
        signal.Raise();
        AssertNoted("wired");
    }
}
