namespace Quenby;

/// <summary>The groups in which scenes load their assets.</summary>
public static class AssetLabels
{
    public const string Common = "Common";
    public const string Home = "Home";
    public const string Cutscene = "Cutscene";
    public const string Lobby = "Lobby";
    public const string Tutorial = "Tutorial";
    public const string Match3 = "Match 3";
}
