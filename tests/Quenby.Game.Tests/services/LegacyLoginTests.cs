namespace Quenby.Game.Tests;

public sealed class LegacyLoginTests : IDisposable
{
    const string Address = "robin@quenby.example";
    const string Password = "copper-kettle";

    readonly Play game = Play.New(new PlayOptions { FirstScene = LegacyLoginScene.Name, Prepare = () => Scenes.Register("Lobby", () => []) });

    static OldAuthenticationManager Accounts => OldAuthenticationManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_registered_player_is_refused_a_second_account_and_a_wrong_password_and_signs_in_with_the_right_one()
    {
        Register(Address, Password, Password).Until(() => Scenes.IsLoaded("Lobby"));
        var userId = Services.Auth.CurrentUser!.UserId;

        game.OnAnotherDevice();
        Register(Address, Password, Password).Find("This email is in use.");
        game.Click("OtherMode").Click("Password").Type("!").Click("Submit").Find("Sign in failed. Invalid email or password.");
        game.Click("Password").Type("\b").Click("Submit").Until(() => Scenes.IsLoaded("Lobby"));

        Assert.Equal(userId, Services.Auth.CurrentUser?.UserId);
        Assert.DoesNotContain(Directory.GetFiles(game.CloudDirectory, "*", SearchOption.AllDirectories), file => File.ReadAllText(file).Contains(Password));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(Password));
    }

    [Theory]
    [InlineData("nonsense", "kettle", "cattle", "Passwords are different, please confirm again.")]
    [InlineData("nonsense", "pot", "pot", "Invalid email.")]
    [InlineData(Address, "spoon", "spoon", "Password should at least 6 characters.")]
    public void Faulty_input_shows_its_first_warning_and_registers_nobody(string address, string password, string confirmation, string warning)
    {
        Assert.True(Register(address, password, confirmation).Step(5).Sees(warning));
        Assert.Null(Services.Auth.CurrentUser);
    }

    [Fact]
    public void A_cancelled_provider_keeps_the_player_out_but_a_refused_guest_is_let_in()
    {
        Services.Facebook.Switches().CancelNext();
        game.Click("Facebook").Step(10);
        Assert.False(Scenes.IsLoaded("Lobby"));

        Services.Auth.Switches().FailNext();
        game.Click("Guest").Until(() => Scenes.IsLoaded("Lobby"));
    }

    [Fact]
    public void A_slot_reads_back_after_a_crash_and_a_failed_write_leaves_it_as_it_was()
    {
        Assert.Null(Read(3));
        Accounts.savedGameManager.WriteSaveGame("first", 3);

        var blocked = Path.Combine(game.DataDirectory, $"preferences.json.{Environment.ProcessId}.tmp");
        Directory.CreateDirectory(blocked);
        game.ExpectError("preferences.json");
        Accounts.savedGameManager.WriteSaveGame("second", 3);
        Directory.Delete(blocked);
        game.Crash().Restart();

        Assert.Equal("first", Read(3));
    }

    [Fact]
    public void After_a_Play_Games_login_reported_once_a_slot_lives_in_its_saved_games()
    {
        var reports = new List<bool>();
        Accounts.AuthenticationEvent += (success, _, _) => reports.Add(success);
        _ = new CloudGoogleAuthentication();
        Accounts.GooglePlayCallback(true, "", game.Await(Services.Google.SignInAsync()).AuthCode);
        game.Step(10);
        Assert.Equal([true], reports);
        Assert.Null(Read(1));

        game.Await(Services.SavedGames.SignInAsync());
        Accounts.savedGameManager.WriteSaveGame("soup", 1);
        game.Step(10);

        Assert.Equal("soup", Read(1));
        Assert.Equal(TimeSpan.FromMinutes(1), game.Await(Services.SavedGames.OpenAsync("Quenby1")).Game?.TotalTimePlayed);
    }

    Play Register(string address, string password, string confirmation) =>
        game.Click("Email").Click("Address").Type(address).Click("EmailPanel/Password").Type(password).Click("Confirmation").Type(confirmation).Click("Submit");

    string? Read(int slot)
    {
        var answer = new TaskCompletionSource<string?>();
        Accounts.savedGameManager.ReadSavedGame((found, text) => answer.SetResult(found ? text : null), slot);
        return game.Await(answer.Task);
    }
}
