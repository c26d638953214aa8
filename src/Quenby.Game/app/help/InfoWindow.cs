namespace Quenby;

/// <summary>What the help windows are made of: pictures with a sentence each, two to a row.</summary>
public static class InfoWindow
{
    const float Gap = 24;
    const float FrameHeight = 168;

    static readonly Vector2 HintSize = new(620, 200);

    public static SceneObject Build(string titleKey, params SceneObject[] hints) => Kit.Window<BaseUIWindow>(
        Text.Key(titleKey),
        (1380, (hints.Length + 1) / 2 * (HintSize.Y + Gap) + FrameHeight),
        _ => Ui.Grid(2, HintSize, new Vector2(Gap), hints),
        CanvasOrder.UI_OVER_HUD_CAMERA);

    public static SceneObject Hint(string sprite, string key) => Hint(Ui.Image(sprite, 150, 150), key);

    public static SceneObject Hint(SceneObject picture, string key) => Kit.Well(HintSize.X, HintSize.Y).With(
        picture.At(Anchor.Left, 104),
        Kit.Body(Text.Key(key), 32).Stretched(new Insets(200, 12, 20, 12)).Aligned(Anchor.Left));

    /// <summary>The round button that opens a help window.</summary>
    public static SceneObject Button(out BaseButton button) => Kit.RoundButton(Hue.Blue, "Decor_Help", out button, 96).Named("Help");
}
