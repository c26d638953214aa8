/*
 * Runs the three tools a player can own: hammer, glove and microwave. A HUD button toggles
 * currentCheatSelected; a tool that is not owned leads to a purchase offer, while an owned one
 * waits for the next tap or swipe on the board. ExecuteCheat then puts the selection away and
 * UseCheat takes one from the player's stock, plays the effect and resolves the board when the
 * animation ends. Input is closed during offers and effects, so each path that closes it relies on
 * a callback to open it again.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    /// <summary>In the order of the HUD's slots.</summary>
    static readonly OrderedDictionary<PowerUps, CheatType> Cheats = new()
    {
        [PowerUps.HAMMER] = CheatType.HAMMER,
        [PowerUps.GLOVE] = CheatType.GLOVE,
        [PowerUps.MICROWAVE] = CheatType.MICROWAVE,
    };

    /// <summary>
    /// NONE while no tool is selected. OnPiecesSwap reads it to tell a glove swipe from an ordinary
    /// swap.
    /// </summary>
    PowerUps currentCheatSelected;

    public void OnCheatHammerSelected() => ToggleCheat(PowerUps.HAMMER);

    public void OnCheatGloveSelected() => ToggleCheat(PowerUps.GLOVE);

    public void OnCheatMicrowaveSelected() => ToggleCheat(PowerUps.MICROWAVE);

    /// <summary>
    /// An owned tool picked while input is open falls through both branches and stays selected.
    /// </summary>
    public void OnCheatSelected(PowerUps cheatSelected)
    {
        // A tool picked while the board is busy is put away at once, or it would fire at the next tap once the board settles.
        if (!ifAllowUserInput || cheatSelected == PowerUps.NONE)
            DeselectCheat();
        else if (!IfOwned(cheatSelected))
            OfferCheat(cheatSelected);
    }

    /// <summary>
    /// Closing the alert reopens input; the middle button's action has to do so itself.
    /// </summary>
    public void DisplayCheatsPurchase(
        string headerText, string descriptionText, string rightButtonText, Action middlButtonClickAction,
        Dictionary<string, int> itemsIdList)
    {
        var alert = new AlertConfirmationInfo { CostCurrencySpriteId = "Icon_Currency_Coin" };
        alert.SetTexts(headerText, descriptionText, middleButtonText: rightButtonText);
        alert.SetButtons(
            showCloseBtn: true, showLeftBtn: false, showMiddleBtn: true, showMiddleBtnIcon: true, showRightBtn: false,
            middleBtnClickAction: middlButtonClickAction, closeBtnClickAction: () => SetUserInput(true));
        alert.SetItems(itemsIdList, turnOnBacking: true);
        manager?.DisplayAlertHandler(alert);
    }

    public void PurchaseCheat(int amount, PowerUps cheatSelected)
    {
        // Too few coins opens the shop and takes nothing. The purchase is not resumed afterwards,
        // so the player has to choose the tool again.
        if (PlayerDataInfo.PlayerCoins < amount)
        {
            SetUserInput(false);
            guiController.OpenShop(() => SetUserInput(true));
            return;
        }

        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.COINS, amount);
        if (Cheats.TryGetValue(cheatSelected, out var type))
            PlayerDataUtils.AddCheat(type, 1);
        ShowCheatsQuantity();
        guiController.OnCompleteCheatsPurchase();
    }

    public void ExecuteCheat(int row, int col, Vector3 direction)
    {
        // Kept in a local because DeselectCheat resets the field before the tool is used.
        var cheat = currentCheatSelected;
        // A glove tap without a direction is ignored and leaves the glove selected for a swipe.
        if (cheat == PowerUps.NONE || !ifAllowUserInput || (cheat == PowerUps.GLOVE && direction == Vector3.Zero))
            return;

        DeselectCheat();
        var tile = levelTiles[col, row];
        // A tile that refuses the tool costs nothing, but the selection is already gone.
        if (IfOwned(cheat) && tile.IfTileAllowsCheat(cheat))
            UseCheat(cheat, tile, direction);
    }

    /// <summary>
    /// The lookup throws for a power-up that is not in Cheats, so callers rule out NONE first.
    /// </summary>
    static bool IfOwned(PowerUps cheat) => PlayerDataInfo.GetCheatAmountByType(Cheats[cheat]) > 0;

    /// <summary>While a tool is selected, any tool's button puts it away.</summary>
    void ToggleCheat(PowerUps cheat)
    {
        // With the hammer selected, pressing the glove gives NONE rather than the glove; a second
        // press selects it.
        currentCheatSelected = currentCheatSelected == PowerUps.NONE ? cheat : PowerUps.NONE;
        // Comes before OnCheatSelected, which may clear the button's highlight again.
        guiController.SetCheatButtonSelectedStatus(Cheats.IndexOf(cheat), IfOwned(cheat));
        OnCheatSelected(currentCheatSelected);
    }

    void DeselectCheat()
    {
        currentCheatSelected = PowerUps.NONE;
        guiController.HideCheatInfo();
        guiController.ClearCheatSelection();
    }

    void OfferCheat(PowerUps cheat)
    {
        var name = cheat.ToString();
        // HAMMER becomes Hammer, giving the text key Match3_Cheat_Hammer_Header and the icon
        // Icon_Cheat_Hammer.
        var word = name[0] + name[1..].ToLowerInvariant();
        var price = match3GeneralConfigs.GetCostOfCheat(cheat);
        DisplayCheatsPurchase(
            Localization.Get("Match3", $"Match3_Cheat_{word}_Header"), Localization.Get("Match3", $"Match3_Cheat_{word}_Desc"), $"{price}",
            Buy, new() { [$"Icon_Cheat_{word}"] = 0 });
        DeselectCheat();
        SetUserInput(false);

        void Buy()
        {
            // Input opens before the purchase, because PurchaseCheat closes it again if the shop
            // has to open; the other order would leave the board live behind the shop.
            SetUserInput(true);
            PurchaseCheat(price, cheat);
        }
    }

    void UseCheat(PowerUps cheat, Tile tile, Vector3 direction)
    {
        SetUserInput(false);
        levelViewController.UpdateCachedPieceViews();
        PlayerDataUtils.DeductCheat(Cheats[cheat], 1);
        ShowCheatsQuantity();

        var effect = boardVFXController.GetVfxAssetReference(cheat.ToString(), Match3VFXTypes.ACTIVATION);
        if (cheat == PowerUps.GLOVE)
        {
            // The callback is registered before the animation starts, and the pieces change places
            // only when it ends.
            levelViewController.RegisterOnCheatEndAnimation(() =>
            {
                SwapPiece(tile, direction, ifValidateSwap: false, ifDeductMoves: false);
                ProcessPiecesAtExitPointsRemoval();
            });
            levelViewController.ExecuteCheat(tile.Cell, direction, effect);
            return;
        }

        piecesToRemove.Add(tile);
        if (cheat == PowerUps.MICROWAVE)
        {
            // The microwave clears the tile's whole column and row, and spreads an element over
            // them if the tapped tile carries one.
            OrderedSet<Tile> cross = [.. ColumnBlast(tile), .. RowBlast(tile)];
            piecesToRemove.UnionWith(cross);
            if (tile.IfTileContainSpreadElement())
                CheckSpreadInMatches(cross);
        }

        levelViewController.RegisterOnCheatEndAnimation(ProcessMatches);
        levelViewController.ExecuteCheat(tile.Cell, Vector3.Zero, effect);
    }

    void ShowCheatsQuantity() =>
        guiController.SetCheatsQuantity(PlayerDataInfo.PlayerHammer, PlayerDataInfo.PlayerGlove, PlayerDataInfo.PlayerMicrowave);
}
