namespace Quenby;

/// <summary>Signs in as a guest, unless somebody is signed in already.</summary>
public sealed class CloudAnonymousAuthentication : IAuthentication
{
    public async Task<CloudUser> AuthenticateAsync(CloudUser? existingUser)
    {
        var signedIn = await Services.Auth.SignInAnonymouslyAsync();
        return existingUser ?? signedIn;
    }
}
