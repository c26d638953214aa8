/*
 * Signs users in and out against account files, and remembers the current one in a session file
 * that is read back at construction. Public calls first await Reach, then find or change an
 * account through LocalAccount. Become and SignOut are where the current user changes, and they
 * keep the session file, CurrentUser and StateChanged in step.
 */
namespace Quenby.Platform;

/// <summary>Keeps the accounts in the shared folder, and who is signed in on this device in its data folder.</summary>
public sealed class LocalCloudAuth : LocalService, ICloudAuth
{
    Action? stateChanged;

    public event Action StateChanged
    {
        add
        {
            stateChanged += value;
            Greet(value).Forget();
        }
        remove => stateChanged -= value;
    }

    public CloudUser? CurrentUser { get; private set; } = RecordFile.ReadOrSetAside<CloudUser>(SessionPath);

    static string SessionPath => DataFolder.PathOf("signed-in-user.json");

    public async Task<CloudUser> SignInAnonymouslyAsync()
    {
        await Reach();
        // Whoever is signed in is kept, with linked providers or without; only a device with no
        // user gets a new account.
        return CurrentUser ?? Become(LocalAccount.New().Save().User);
    }

    public async Task<CloudUser> SignInAsync(Credential credential)
    {
        await Reach();
        return Become((await OwnerOrNewAccount(credential)).User);
    }

    public async Task<CloudUser> LinkAsync(CloudUser user, Credential credential)
    {
        await Reach();
        var linked = (await LinkedAccount(user, credential)).User;
        // Linking to a user who is not the current one changes that account but leaves the session
        // alone.
        return CurrentUser?.UserId == user.UserId ? Become(linked) : linked;
    }

    static async Task<LocalAccount> OwnerOrNewAccount(Credential credential)
    {
        // Held across the search and the creation, so that two devices here cannot both find no
        // owner and each make an account.
        using var held = await LocalAccount.ExclusiveAsync();
        var account = LocalAccount.OwnerOf(credential);
        // An unknown address gives null, which is not true, so it fails with the same message as a
        // wrong password. E-mail sign-in therefore never creates an account.
        if (credential.ProviderId == ProviderIds.Email && account?.Accepts(credential) != true)
            throw new ServiceException("The e-mail address or the password is wrong.");
        return account ?? LocalAccount.New().Link(credential);
    }

    static async Task<LocalAccount> LinkedAccount(CloudUser user, Credential credential)
    {
        using var held = await LocalAccount.ExclusiveAsync();
        // When the owner is this same user the check passes, and Link then refuses the provider as
        // already linked.
        if (LocalAccount.OwnerOf(credential) is { } owner && owner.User.UserId != user.UserId)
            throw new CredentialInUseException();
        var account = LocalAccount.Load(user.UserId) ?? throw new ServiceException("The account no longer exists.");
        return account.Link(credential);
    }

    public Task<CloudUser> SignInAsync(FederatedProvider provider) => SignInAsync(CredentialFrom(provider.ProviderId));

    public Task<CloudUser> LinkAsync(CloudUser user, FederatedProvider provider) => LinkAsync(user, CredentialFrom(provider.ProviderId));

    public async Task<CloudUser> CreateEmailUserAsync(string email, string password)
    {
        await Reach();
        var credential = Credential.ForEmail(email, password);
        return LocalAccount.OwnerOf(credential) == null ? Become(LocalAccount.New().Link(credential).User) : throw new CredentialInUseException();
    }

    public async Task<Credential> GetGameCenterCredentialAsync()
    {
        await Reach();
        return Services.GameCenter.PlayerId != null ? CredentialFrom(ProviderIds.GameCenter) : throw new ServiceException("No Game Center player is authenticated.");
    }

    public async Task<string> RefreshIdTokenAsync(CloudUser user)
    {
        await Reach();
        return user.UserId == CurrentUser?.UserId ? Guid.NewGuid().ToString("N") : throw new ServiceException("The user is not signed in.");
    }

    public async Task DeleteUserAsync(CloudUser user)
    {
        await Reach();
        LocalAccount.Delete(user.UserId);
        if (CurrentUser?.UserId == user.UserId)
            SignOut();
    }

    public void SignOut()
    {
        if (CurrentUser == null)
            return;
        RecordFile.Delete(SessionPath);
        CurrentUser = null;
        // Listeners are posted rather than called here, unlike in Become, and CurrentUser is
        // already null when they run.
        MainThread.Post(() => Log.GuardEach(stateChanged));
    }

    static Credential CredentialFrom(string providerId) => new(providerId, LocalTokens.Issue(providerId));

    CloudUser Become(CloudUser user)
    {
        // Written first, so if the write throws, CurrentUser stays as it was and no listener is
        // called.
        RecordFile.Write(SessionPath, user);
        // Compared before CurrentUser is replaced. An anonymous user who links Google keeps the
        // same id, so the provider list is updated without raising StateChanged.
        var isAnother = CurrentUser?.UserId != user.UserId;
        CurrentUser = user;
        if (isAnother)
            Log.GuardEach(stateChanged);
        return user;
    }

    async Task Greet(Action listener)
    {
        await MainThread.NextFrame();
        // A listener that unsubscribed during the wait is not called.
        if (stateChanged?.GetInvocationList().Contains(listener) == true)
            listener();
    }
}
