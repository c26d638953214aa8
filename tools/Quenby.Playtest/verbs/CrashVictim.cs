namespace Quenby.Playtest;

/// <summary>The game that <see cref="Crash"/> kills. It tells what it has achieved, a line at a time.</summary>
static class CrashVictim
{
    const string Pack = "coin_pack_1";

    // Below the level at which the events open, so that the shop is the only source of coins.
    const int Level = 3;

    public enum News { Loaded, Arrived, Saved, Delivered, Failed }

    static int PackCoins =>
        ConfigManager.GetShopConfigs().ShopPackageContentConfigs.Single(contents => contents.Id == Pack).PackageItemsList.Single().Quantity;

    /// <summary>Returns only if the game goes wrong.</summary>
    public static bool Run(string folder)
    {
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                Tell(News.Failed, entry.Message);
        };
        try
        {
            SaveAndBuyForEver(Start(folder));
        }
        catch (Exception failure)
        {
            Tell(News.Failed, failure.Message);
        }
        return false;
    }

    static Play Start(string folder)
    {
        var game = Play.New(new PlayOptions { DataDirectory = Path.Combine(folder, "data"), CloudDirectory = Path.Combine(folder, "cloud") });
        Tell(News.Loaded, game.Stars);
        if (game.Level < Level)
            Saves.Veteran(Level, storySteps: 2);
        IAPManager.Instance.OnPurchaseCompleteEvent += product => Tell(News.Delivered, product.TransactionId);

        game.EnterLobby(closePopups: false).Wait(1);
        Tell(News.Arrived, game.Coins / PackCoins);
        return game;
    }

    static void SaveAndBuyForEver(Play game)
    {
        while (true)
        {
            if (game.Sees<RewardsPopupView>())
                game.Click("TapToClose").Until(() => !game.Sees<RewardsPopupView>());

            PlayerDataUtils.AddCurrency(PlayerCurrencyType.STARS, 1);
            game.Focus(false).Focus(true);
            Tell(News.Saved, game.Stars);

            PlayerDataUtils.AddCurrency(PlayerCurrencyType.STARS, 1);
            if (game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess)
                Tell(News.Saved, game.Stars);

            game.Click("Coins").Click($"{Pack}/Price").Click("PurchaseSheet/Buy").Until(game.Sees<RewardsPopupView>);
        }
    }

    static void Tell(News news, object detail) => Console.WriteLine($"{news} {detail}".ReplaceLineEndings(" "));
}
