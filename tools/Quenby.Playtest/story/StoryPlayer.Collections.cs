namespace Quenby.Playtest;

// The books: chests, the first steps of side tasks, and whatever the spare coins will buy.
public sealed partial class StoryPlayer
{
    /// <summary>The share of new colours that are tried out in their room.</summary>
    const double TasteForChange = 0.3;

    /// <summary>Never spent on furniture, so that the first two retries of a level can be bought.</summary>
    static int Savings => ConfigManager.GetRetryByNumRetries(0).Cost + ConfigManager.GetRetryByNumRetries(1).Cost;

    string? colourToTry;

    /// <summary>A crash may have taken the purchase back.</summary>
    FurnitureConfig? NewColour => ConfigManager.GetFurnitureConfigById(colourToTry ?? "") is { } colour
        && PlayerDataUtils.GetFurnitureCollectionItemState(colour.RestaurantId, colour.Id) == CollectionItemState.OBTAINED ? colour : null;

    static CollectionType? ShelfWithChest() => !TutorialProgress.HasUnlocked(FeatureUnlocked.DAILY_REWARDS_SYSTEM) ? null
        : Campaign.Shelves.FirstOrDefault(shelf => shelf.Sets.Exists(set => set.ClaimableMilestones().Count > 0))?.CollectionType;

    static string TabOf(CollectionType shelf) => shelf == CollectionType.RECIPE ? "RecipeTab" : "FurnitureTab";

    CollectionItem? WantedItem()
    {
        var offers = Campaign.OnOffer.ToList();
        var sideTask = PlayerDataUtils.IfMaxNumberOfSideTasksUnlocked() ? null : offers.Find(item =>
            new CollectionItemUIInfo(item, false) is { IsSideTag: true, CurrentStep: { StepNumber: 1 } step } && step.TaskRequirementsQuantity <= game.Stars);
        var spare = game.Coins - (HasLevelsLeft ? Savings : 0);
        return sideTask ?? offers.Where(item => item.IsPurchasable() && item.Cost <= spare).MinBy(item => (item.TaskType == TaskType.COLOR_PURCHASE, item.Cost));
    }

    bool UseBookcase()
    {
        if (ShelfWithChest() is { } shelf)
            game.Click(TabOf(shelf)).Click("CollectAll");
        else if (WantedItem() is { } item)
            Acquire(item);
        else
            return Try("CollectionWindow/Close");
        return true;
    }

    void Acquire(CollectionItem item)
    {
        game.Click(TabOf(item is RecipeItem ? CollectionType.RECIPE : CollectionType.FURNITURE)).Click($"CollectionWindow/{item.SetId}").SelectItem(item.Id);
        if (!item.IsPurchasable())
        {
            game.Click("Details/Pay");
            return;
        }
        game.Click("Details/Buy").Click("AlertConfirmation/Middle");
        if (item.TaskType == TaskType.COLOR_PURCHASE && PlayerDataInfo.IsTutorialCompleted && random.NextDouble() < TasteForChange)
            colourToTry = item.Id;
    }

    /// <summary>Gives a piece its new colour, if the drawer has that in view.</summary>
    bool Redecorate()
    {
        if (NewColour is not { } colour || !Try("LobbyWindow/Decor"))
            return false;
        colourToTry = null;
        var decorator = new Decorator(game);
        var kind = colour.Id[..colour.Id.LastIndexOf('_')];
        game.Wait(1);

        // A piece that is still to come keeps its place bare, and there is nothing to click.
        if (decorator.Pieces.Find(piece => piece.GetFurnitureId().Contains(kind) && piece.CanFurnitureBeSelected()) is { } owned)
            decorator.Select(owned);
        Try(colour.Id);
        return true;
    }
}
