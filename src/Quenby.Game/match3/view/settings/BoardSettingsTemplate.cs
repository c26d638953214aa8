/*
 * Builds the settings window: a cog in the bottom right corner and a tray of music, sound and quit
 * buttons that slides out to its left. The build fills the fields of BoardSettingsView, through
 * which BoardSettingsUIController later sets the toggles and plays the slider. Open and Close come
 * from one local function with its ends swapped, so a control added to the array slides with the
 * others.
 */
namespace Match3;

static class BoardSettingsTemplate
{
    const float ButtonSize = 100;
    /// <summary>
    /// Distance between neighbouring controls. In the open tray music stands at -112, sound at -224
    /// and quit at -336, so the order of the array is the order outwards from the cog.
    /// </summary>
    const float Step = 112;
    const float SlideTime = 0.28f;

    [Template(BoardSettingsUIController.WindowAddress, AssetLabels.Match3)]
    static SceneObject Build() => BoardHud.Window<BoardSettingsView>(ComponentConfig.SORTING_LAYER_UI, 1, view =>
    {
        SceneObject[] controls =
        [
            Switch("Music", "Icon_Music", out view.bgmToggle),
            Switch("Sound", "Icon_Sound", out view.sfxToggle),
            Kit.RoundButton(Hue.Red, "Icon_Quit", out _, ButtonSize).Named("Quit").As(out view.quitButton),
        ];
        var tray = Ui.Box("Tray").With(controls).Hidden();
        var cog = Kit.RoundButton(Hue.Blue, "Icon_Settings", out var button, ButtonSize + 12).Named("Settings").Having(new KeptInSight())
            .As(out view.settingsButton);
        var corner = Ui.Box("Corner").At(Anchor.BottomRight, -90, 90).With(tray, cog);
        view.sliderAnimator =
            corner.Add<Animator>().Add(new Clip("Closed")).Add(Slide("Open", 0, 1)).Add(Slide("Close", 1, 0), next: "Closed");
        return corner;

        Clip Slide(string name, float from, float to)
        {
            var ease = to > from ? Ease.OutBack : Ease.InQuad;
            // The tray is built hidden, so the clip has to switch it on at its first key or the
            // slide would not be seen.
            var clip = new Clip(name, SlideTime).Active(tray, (0, true))
                .Rotation(button.buttonIcon!.Object, (0, from * 120), (SlideTime, to * 120));
            foreach (var (index, control) in controls.Index())
                clip.X(control, (0, -from * Step * (index + 1)), (SlideTime, -to * Step * (index + 1), ease));
            return clip;
        }
    });

    static SceneObject Switch(string name, string icon, out Toggle toggle)
    {
        var face = Ui.Image("Kit_Round_Green", ButtonSize).Named(name).Blocking().Having(out toggle).As(out Image backing).With(
            Ui.Image(icon, ButtonSize * 0.6f, ButtonSize * 0.6f).At(0, 3),
            Kit.Plate(ButtonSize * 0.84f, 12, Palette.Red).Rotated(45).At(0, 3).As(out var slash));
        toggle.IsOn = true;
        toggle.Shown.Wire(Draw);
        // Tied to Changed and not to Shown, which drives the redraw, so the sound is kept apart
        // from the look.
        toggle.Changed.Wire(_ => AudioManager.Play("SFX_Toggle"));
        // IsOn was set before Draw was wired, so the first look has to be drawn by hand.
        Draw(true);
        return face;

        void Draw(bool isOn)
        {
            backing.Sprite = Sprites.Get(isOn ? "Kit_Round_Green" : "Kit_Round_Grey");
            slash.SetActive(!isOn);
        }
    }
}
