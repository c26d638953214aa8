/*
 * Authenticates the device's player and keeps the id, which LocalCloudAuth requires before it
 * makes a Game Center credential.
 */
namespace Quenby.Platform;

public interface IGameCenter
{
    /// <summary>None until the device's player has been authenticated.</summary>
    string? PlayerId { get; }
    string UserName { get; }

    Task<bool> AuthenticateAsync();
}

public sealed class LocalGameCenter : LocalService, IGameCenter
{
    public string? PlayerId { get; private set; }
    public string UserName => PlayerId == null ? "" : LocalTokens.Identity;

    public async Task<bool> AuthenticateAsync()
    {
        // An attempt that is not answered clears the id of an earlier success.
        PlayerId = await Request() == Outcome.Answered ? LocalTokens.IdWith(ProviderIds.GameCenter) : null;
        return PlayerId != null;
    }
}
