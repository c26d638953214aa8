namespace Quenby.Platform;

/// <summary>The ids of the sign-in methods.</summary>
public static class ProviderIds
{
    public const string Google = "google.com";
    public const string Facebook = "facebook.com";
    public const string GameCenter = "gamecenter";
    public const string PlayGames = "playgames";
    public const string Email = "password";
    public const string Apple = "apple.com";
}

/// <summary>An account of the cloud authentication service, with the sign-in methods linked to it; anonymous when it has none.</summary>
public sealed class CloudUser(string userId, IReadOnlyList<string> providerIds)
{
    readonly string userId = userId;
    readonly IReadOnlyList<string> providerIds = providerIds;

    public string UserId => userId;
    public IReadOnlyList<string> ProviderIds => providerIds;

    public override string ToString() => userId;
}
