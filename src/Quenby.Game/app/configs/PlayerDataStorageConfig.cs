/*
 * Groups the Google Play Games and cloud document settings for saves into one record, which
 * ConfigManager loads and returns whole. Both halves start as blank objects, so neither is null
 * before a load.
 */
namespace Quenby;

/// <summary>Where in the cloud a save is kept.</summary>
public sealed class PlayerDataStorageConfig
{
    public const string FilePath = "Data/Configs/PlayerDataStorageConfig";

    public GooglePlayGamesStorageConfig GooglePlayGamesConfig = new();
    public CloudDocumentConfig CloudDocumentConfig = new();
}

public sealed class GooglePlayGamesStorageConfig
{
    public bool AllowDelete;
    public uint MaxDisplayedSavedGames;
    public string Filename = "";
    public string UITitle = "";
}

public sealed class CloudDocumentConfig
{
    public string Collection = "";
    public string DataKey = "";
}
