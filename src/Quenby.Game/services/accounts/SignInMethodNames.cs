namespace Quenby;

/// <summary>The names that the player knows the sign-in methods by.</summary>
public static class SignInMethodNames
{
    public static string? KeyOf(string providerId) => providerId switch
    {
        ProviderIds.Google => "Login_Btn_Google",
        ProviderIds.Facebook => "Login_Btn_Facebook",
        ProviderIds.GameCenter => "Login_Btn_GameCenter",
        ProviderIds.Apple => "EmailLogin_Btn_Apple",
        ProviderIds.PlayGames => "EmailLogin_Btn_GooglePlay",
        ProviderIds.Email => "EmailLogin_Btn_Email",
        _ => null,
    };

    /// <summary>The methods linked to the account, in the order in which they were linked; empty for a guest.</summary>
    public static string Of(CloudUser user) =>
        string.Join(" / ", user.ProviderIds.Select(KeyOf).OfType<string>().Select(key => Localization.Get(key)));
}
