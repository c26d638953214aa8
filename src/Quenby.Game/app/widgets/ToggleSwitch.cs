/*
 * Assembles the switch from an off image with a lit image and a knob over it, and hands its owner
 * the Toggle and the Animator. The clips bear the public trigger names and move knob and light
 * together.
 */
namespace Quenby;

/// <summary>A sliding on/off switch. It wakes showing off; its owner fires the triggers.</summary>
public static class ToggleSwitch
{
    public const string On = "ToggleOn", Off = "ToggleOff", InstantOn = "InstantToggleOn";

    const float Travel = 44;
    const float SlideTime = 0.18f;

    public static SceneObject Build(out Toggle toggle, out Animator animator)
    {
        var sound = Sounds.Get("SFX_Toggle");
        var root = Ui.Image("Widget_Switch_Off").Named("Switch").Blocking().Having(out toggle).Having(new ToggleSFXPlayer(sound, sound)).With(
            Ui.Image("Widget_Switch_On").Faded(0).As(out var lit),
            Ui.Image("Widget_Switch_Knob").At(-Travel, -2).As(out var knob));

        // Here 0 is off and 1 is on, both as the light's alpha and as the knob's place between -44
        // and 44.
        Clip Slide(string name, float from, float to) => new Clip(name, SlideTime)
            .X(knob, (0, float.Lerp(-Travel, Travel, from)), (SlideTime, float.Lerp(-Travel, Travel, to), Ease.OutBack))
            .Alpha(lit, (0, from), (SlideTime, to));

        // Resting and InstantOn start and end in the same state, so they set it without a visible
        // slide.
        animator = root.Add(new Animator { InRealTime = true })
            .Add(Slide("Resting", 0, 0)).Add(Slide(On, 0, 1)).Add(Slide(Off, 1, 0)).Add(Slide(InstantOn, 1, 1));
        return root;
    }
}
