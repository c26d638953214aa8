namespace Quenby.Game.Tests;

public sealed class AuthenticationTests : IDisposable
{
    readonly Play game = Bare.Start();

    static AuthenticationManager Accounts => AuthenticationManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_guest_is_the_same_user_after_a_restart_and_is_announced_once()
    {
        var guest = game.Await(Accounts.AnonymousAuthenticationAsync()).UserId;
        game.Crash().Restart();
        var announced = new List<string?>();
        Accounts.OnUserChanged += user => announced.Add(user?.UserId);

        game.Await(Accounts.AnonymousAuthenticationAsync());

        Assert.Equal([guest], announced);
    }

    [Fact]
    public void Providers_are_linked_to_the_guest_and_find_that_user_from_another_device()
    {
        var guest = game.Await(Accounts.AnonymousAuthenticationAsync()).UserId;
        game.Await(Accounts.GoogleAuthenticationAsync());
        game.Await(Accounts.FacebookAuthenticationAsync());
        game.Await(Accounts.GameCenterAuthenticationAsync());

        game.OnAnotherDevice();

        Assert.Equal(guest, game.Await(Accounts.FacebookAuthenticationAsync()).UserId);
        Assert.Equal((true, true, true, false), (Accounts.IsGoogleLinked(), Accounts.IsFacebookLinked(), Accounts.IsGameCenterLinked(), Accounts.IsAppleLinked()));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("local-token"));
    }

    [Fact]
    public void A_credential_that_another_user_owns_cannot_be_linked_until_that_account_is_deleted()
    {
        game.ExpectError(nameof(CredentialInUseException)).SignInWithGoogle();
        var owner = Accounts.CurrentUser!;
        Accounts.LogoutAccount();
        game.Step().Await(Accounts.AnonymousAuthenticationAsync());

        Assert.Throws<CredentialInUseException>(() => game.SignInWithGoogle());

        game.Await(Services.Auth.DeleteUserAsync(owner));
        Assert.NotEqual(owner.UserId, game.SignInWithGoogle().UserId);
    }

    [Fact]
    public void Backing_out_or_being_offline_signs_nobody_in()
    {
        game.ExpectError("Google status: Cancelled");
        Services.Google.Switches().CancelNext();
        Services.Facebook.Switches().CancelNext();
        Services.GameCenter.Switches().CancelNext();

        Assert.True(Ended(Accounts.GoogleAuthenticationAsync()).IsFaulted);
        Assert.True(Ended(Accounts.FacebookAuthenticationAsync()).IsCanceled);
        Assert.True(Ended(Accounts.GameCenterAuthenticationAsync()).IsCanceled);

        Settings.Current.offline = true;
        Assert.IsType<FacebookLoginException>(Ended(Accounts.FacebookAuthenticationAsync()).Exception?.InnerException);
        Assert.True(Ended(Accounts.AnonymousAuthenticationAsync()).IsFaulted);
        Assert.Null(Accounts.CurrentUser);
    }

    [Fact]
    public void Apples_two_ways_in_lead_to_one_account_and_a_token_is_good_only_with_its_nonce()
    {
        var inBrowser = game.Await(new CloudAppleAuthentication().AuthenticateAsync(null));
        Settings.Current.platform = PlatformName.IPhone;
        Assert.Equal(inBrowser.UserId, game.Await(new CloudAppleAuthentication().AuthenticateAsync(null)).UserId);

        var (login, _) = game.Await(Services.Apple.LogInAsync(CloudAppleAuthentication.GenerateSHA256("nonce"), includeEmail: false));
        var replayed = new Credential(ProviderIds.Apple, System.Text.Encoding.UTF8.GetString(((AppleIdCredential)login!).IdentityToken)) { RawNonce = "another" };
        Assert.Throws<ServiceException>(() => game.Await(Services.Auth.SignInAsync(replayed)));
    }

    [Fact]
    public void Signing_in_with_a_provider_logs_the_account_and_never_the_email()
    {
        game.SignInWithGoogle();
        Settings.Current.platform = PlatformName.IPhone;
        game.Await(new CloudAppleAuthentication().AuthenticateAsync(null));

        var account = game.Await(Services.Google.SignInAsync());
        Assert.Contains(game.Logged, entry => entry.Message.Contains(account.UserId));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(account.Email));
    }

    Task Ended(Task task)
    {
        game.Until(() => task.IsCompleted);
        return task;
    }
}
