/*
 * Copies one tool's details into three widgets, which must be assigned before Initialize is
 * called; a null sprite is handed to the image as it is.
 */
namespace Quenby.Match3;

/// <summary>A tool's icon, name and description.</summary>
public sealed class CheatsInformationView : BaseUIWindow
{
    public const string Address = "CheatsInformationWindow";

    public Image iconImage = null!;
    public Label nameText = null!, descriptionText = null!;

    public void Initialize(Sprite? iconSprite, string nameString, string descriptionString) =>
        (iconImage.Sprite, nameText.Text, descriptionText.Text) = (iconSprite, nameString, descriptionString);
}
