/*
 * Builds the kit's pressable controls as chains that return the scene object, with the button
 * component in an out parameter. The coloured helpers lead to Button, which draws a face, puts the
 * content on it and passes it to Pressable for the behaviour; RoundButton does the same with an
 * icon. GreyWhenOff comes after Pressable, as it needs the image and the components that Pressable
 * adds. Sprite names are built from a prefix and a hue, so a new hue needs a matching picture for
 * each prefix it is used with.
 */
namespace Quenby;

public static partial class Kit
{
    const float ButtonWidth = 320;
    const float ButtonHeight = 112;

    /// <summary>How far a button's face lies above the middle of its picture, which has a lip below.</summary>
    const float FaceLift = 5;

    public static SceneObject GreenButton(Text text, out BaseButton button, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(Hue.Green, text, out button, width, height);

    public static SceneObject GoldButton(Text text, out BaseButton button, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(Hue.Gold, text, out button, width, height);

    public static SceneObject BlueButton(Text text, out BaseButton button, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(Hue.Blue, text, out button, width, height);

    /// <summary>
    /// Sizes the title from the button: at the default 320 by 112 the text size is about 48, in a
    /// box 272 wide and about 76 high.
    /// </summary>
    public static SceneObject Button(Hue hue, Text text, out BaseButton button, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(hue, Title(text, height * 0.43f, width - 48, height * 0.68f, hue), out button, width, height);

    /// <summary>A button around any content. It turns grey while it is not interactable.</summary>
    public static SceneObject Button(Hue hue, SceneObject content, out BaseButton button, float width = ButtonWidth, float height = ButtonHeight)
    {
        var face = Ui.Image($"Kit_Button_{hue}", width, height).Named("Button").With(content.At(0, FaceLift));
        // Borders shrink with low buttons but grow to 1.3 at most: a height of 56 gives 0.5, while
        // 168 would give 1.5 and is held at 1.3.
        face.Require<Image>().BorderScale = Math.Min(1.3f, height / ButtonHeight);
        return face.Pressable(out button).GreyWhenOff("Kit_Button", hue);
    }

    /// <summary>A button that shows an icon and a price; the price is the button's text.</summary>
    public static SceneObject PriceButton(Hue hue, string icon, out BaseButton button, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(hue, Ui.Row(10, Ui.Image(icon, height * 0.56f, height * 0.56f), Title("", height * 0.43f, outline: hue)), out button, width, height);

    public static SceneObject RoundButton(Hue hue, string icon, out BaseButton button, float size = 104)
    {
        var face = Ui.Image($"Kit_Round_{hue}", size).Named("Button").With(
            Ui.Image(icon, size * 0.6f, size * 0.6f).Named("Icon").At(0, size * 0.025f).As(out Image picture)).Pressable(out button);
        (button.buttonIcon, button.backingIcon) = (picture, face.Get<Image>());
        return face.GreyWhenOff("Kit_Round", hue);
    }

    /// <summary>
    /// Discards the BaseButton and hands out the Button component that Pressable has added to the
    /// same object.
    /// </summary>
    public static SceneObject CloseButton(out Button button, float size = 96) =>
        RoundButton(Hue.Red, "Kit_Cross", out _, size).Named("Close").Having(new CloseCross()).As(out button);

    /// <summary>Makes any object a button that squashes and clicks. Its first label is the button's text.</summary>
    public static SceneObject Pressable(this SceneObject target, out BaseButton button) => target.Pressable<BaseButton>(out button);

    public static SceneObject Pressable<T>(this SceneObject target, out T button) where T : BaseButton, new()
    {
        // The content must already be attached, since the label is looked up once, here. A button
        // with only an icon has none, so its buttonText is null and the colour falls back to
        // white.
        var label = target.GetInChildren<Label>(includeInactive: true);
        button = target.Blocking().Add(new T
        {
            button = target.Add<Button>(),
            objectToScale = target,
            buttonText = label,
            originalTextColor = label?.Color ?? Color.White,
            AudioClip = Sounds.Get("SFX_Click"),
        });
        return target;
    }

    /// <summary>Gives a button's sound to a control that is not one.</summary>
    public static SceneObject Clicking(this SceneObject target) => target.Having(new PointerDownSFXPlayer(Sounds.Get("SFX_Click")));

    static SceneObject GreyWhenOff(this SceneObject target, string sprite, Hue hue)
    {
        var (image, button) = (target.Require<Image>(), target.Require<BaseButton>());
        // Keeps the text colour the same when the button is off; the sprite and the text's outline
        // turn grey instead.
        button.disabledTextColor = button.originalTextColor;
        target.Require<Button>().InteractableChanged.Wire(on =>
        {
            var shown = on ? hue : Hue.Grey;
            image.Sprite = Sprites.Get($"{sprite}_{shown}");
            button.buttonText?.Style.OutlineColor = shown.Outline();
        });
        return target;
    }
}
