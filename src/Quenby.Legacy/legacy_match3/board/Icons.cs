namespace Quenby.Match3;

static class Icons
{
    /// <summary>No id is no sprite. The plain lookup matches parts of names, so to it an empty id fits every sprite.</summary>
    public static Sprite? GetIcon(this BaseUIController controller, string? iconId) =>
        string.IsNullOrEmpty(iconId) ? null : controller.GetSprite(iconId);
}
