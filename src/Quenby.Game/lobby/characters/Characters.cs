namespace Quenby;

/// <summary>Puts a rigged character into a window or a scene. Characters face left unless told otherwise.</summary>
public static class Characters
{
    public const float WidthPerHeight = 0.62f;

    /// <summary>A widget with the character standing on its lower edge.</summary>
    public static SceneObject Widget(
        out BaseUISkeletonUnit unit, float height, string skin = CharacterSkins.Male,
        AIAnimationId animation = AIAnimationId.AI_NEUTRAL, bool faceRight = false)
    {
        var figure = Figure(height, skin, animation, faceRight);
        figure.InRealTime = true;
        figure.Object.Rect.Size = new Vector2(height * WidthPerHeight, height);
        unit = figure.Object.Add(new BaseUISkeletonUnit { skeletonGraphic = figure });
        return figure.Object;
    }

    /// <summary>A character standing on a new object, its height in that object's units.</summary>
    public static SkeletonRenderer Figure(
        float height, string skin = CharacterSkins.Male, AIAnimationId animation = AIAnimationId.AI_NEUTRAL, bool faceRight = false) =>
        new SceneObject("Character")
            .Add(new SkeletonRenderer { Height = height, FlipX = faceRight })
            .Show(CharacterRig.Data, skin, animation.ToString());
}
