/*
 * Gives rewards to the player and takes them back. Each reward's id is looked up among the item
 * configs, and the item's class then decides whether currency, a booster or a cheat changes; when
 * granting, an id without an item config is tried as furniture. Taking back follows the same
 * classes but limits normal lives and boosters to what is owned, because a count of -1 means
 * unlimited.
 */
namespace Quenby;

public static partial class PlayerDataUtils
{
    /// <summary>Grants items and furniture; any other id is skipped.</summary>
    public static void DispatchRewardsToPlayer(IEnumerable<RewardItemInfo> rewardItemInfos, string receivedFrom)
    {
        foreach (var reward in rewardItemInfos)
        {
            if (ConfigManager.GetItemConfigById(reward.ItemId) is { } itemConfig)
                DispatchItemsToPlayer(itemConfig, reward, receivedFrom);
            else
                ClaimFurniture(reward.ItemId);
        }
    }

    public static void DispatchItemsToPlayer(ItemConfig itemConfig, RewardItemInfo rewardItemInfo, string receivedFrom)
    {
        var quantity = rewardItemInfo.Quantity;
        switch (itemConfig.ItemClass)
        {
            case ItemClass.CURRENCY:
                // The callback runs only when coins change, so other currencies write no analytics
                // event.
                AddCurrency(itemConfig.PlayerCurrencyType, quantity, 0, itemConfig.ItemType,
                    () => PlayerAnalyticsController.LogCoinsAmountChangedEvent(quantity, "", "received from " + receivedFrom));
                break;
            // Must stand before the general booster case, which would otherwise catch normal
            // rewards during an unlimited period. Unlimited items still go on to that case.
            case ItemClass.BOOSTER when itemConfig.ItemType == ItemType.NORMAL && IfUnlimitedBoostersIsActive(itemConfig.BoosterType):
                PutByForUnlimitedBooster(itemConfig.BoosterType, quantity);
                break;
            case ItemClass.BOOSTER:
                AddBooster(itemConfig.BoosterType, quantity, itemConfig.ItemType);
                break;
            case ItemClass.CHEAT:
                AddCheat(itemConfig.CheatType, quantity);
                break;
        }
    }

    /// <summary>Added straight to the count, a reward would end the period; it waits with the stock that returns at its end.</summary>
    static void PutByForUnlimitedBooster(BoosterType type, int quantity)
    {
        // With 3 put by, a reward of 5 makes 8, which EndUnlimitedBooster later gives back.
        // Without a record there is nowhere to hold the reward, so it goes to the count.
        if (PlayerDataInfo.GetUnlimitedBoosterDataByType(type) is { } period)
            period.LastAmountBeforeUnlimitedBoosterActivated = Math.Max(0, Saturating.Add(period.LastAmountBeforeUnlimitedBoosterActivated, quantity));
        else
            AddBooster(type, quantity);
    }

    /// <summary>Takes items back, never furniture, and never so many that a count would read as unlimited.</summary>
    public static void DeductRewardsFromPlayer(IEnumerable<RewardItemInfo> rewardItemInfos)
    {
        foreach (var reward in rewardItemInfos)
        {
            if (ConfigManager.GetItemConfigById(reward.ItemId) is { } itemConfig)
                DeductItem(itemConfig, reward.Quantity);
        }
    }

    static void DeductItem(ItemConfig item, int quantity)
    {
        switch (item.ItemClass)
        {
            // Must come before the general currency case, which takes the quantity without a
            // limit.
            case ItemClass.CURRENCY when item is { PlayerCurrencyType: PlayerCurrencyType.LIFE, ItemType: ItemType.NORMAL }:
                // With 2 lives and a quantity of 5 this takes 2 and leaves 0. Unlimited, 2 - 5
                // would be clamped to -1 and read as unlimited lives.
                DeductCurrency(PlayerCurrencyType.LIFE, NoMoreThanOwned(Currency.Lives));
                break;
            case ItemClass.CURRENCY:
                DeductCurrency(item.PlayerCurrencyType, quantity, 0, item.ItemType);
                break;
            case ItemClass.BOOSTER:
                // With 3 boosters and a quantity of 4 this takes 3; taking all 4 would leave -1,
                // the unlimited mark.
                DeductBooster(item.BoosterType, NoMoreThanOwned(Data.BoostersData.GetBoosterAmountByType(item.BoosterType)));
                break;
            case ItemClass.CHEAT:
                // Needs no limit, since AddCheat keeps the count at 0 or above.
                DeductCheat(item.CheatType, quantity);
                break;
        }

        // An unlimited count of -1 is treated as 0 owned, so nothing is taken and the period goes
        // on.
        int NoMoreThanOwned(int owned) => Math.Min(quantity, Math.Max(owned, 0));
    }
}
