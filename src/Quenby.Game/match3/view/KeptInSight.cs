namespace Match3;

/// <summary>Marks a panel round the board, the goals, the tools or the settings, that a lesson's bubble leaves in sight.</summary>
public sealed class KeptInSight : Component
{
    /// <summary>Where each such panel that shows now lies on the screen.</summary>
    public static List<Rect> OnScreen() => Scenes.FindAll<KeptInSight>().ConvertAll(panel => panel.Object.Rect.OnScreen);
}
