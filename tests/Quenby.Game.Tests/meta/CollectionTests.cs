/*
 * Drives the collection books through the interface: the shelf of sets, the pages of a book, its
 * chests, purchases and side tasks, and the tutorial lesson about swapping a stove. Most tests
 * call Lobby, which builds a mid-game save, applies an optional edit and enters the lobby; the
 * test then clicks by element name and compares the screen with PlayerDataInfo. The lesson tests
 * begin from a new save and let StoryPlayer play up to a given step. Player data is static, so
 * edits made in a test act on the running game at once.
 */
namespace Quenby.Tests;

public sealed class CollectionTests
{
    const string Starter = RestaurantIds.RESTAURANT_STARTER, Tiki = RestaurantIds.RESTAURANT_TIKI, Magic = RestaurantIds.RESTAURANT_MAGIC;
    const string Soon = CommonComingSoonIDs.GENERAL_COMING_SOON_RESTAURANT_ID, Keepsakes = RestaurantIds.RESTAURANT_SPECIAL_EVENT;
    const string Sofa = "Furniture_Starter_Sofa_Color_1";

    /// <summary>
    /// The sets are looked up on each access, so after a restart or a new save these properties
    /// give the current objects and not stale ones.
    /// </summary>
    static CollectionSet Furniture => PlayerDataInfo.FurnitureCatalogue.GetSetById(Starter)!;
    static CollectionSet Recipes => PlayerDataInfo.RecipeCatalogue.GetSetById(Starter)!;
    /// <summary>
    /// Gives the first dish that is sold for coins. The buying test reads it again after the
    /// purchase and expects the same dish, so IsPurchasable must stay true for an owned one.
    /// </summary>
    static CollectionItem RecipeForSale => Recipes.Items.First(item => item.IsPurchasable());

    [Theory]
    [InlineData(CollectionType.FURNITURE)]
    [InlineData(CollectionType.RECIPE)]
    public void Books_stand_in_the_chosen_order_with_the_placeholder_last(CollectionType collection)
    {
        using var game = Lobby().OpenCollections(collection);
        // Picks the order in the dropdown by the number of its enum value, then reads the names of
        // the books as they stand on the shelf.
        string[] Sorted(CollectionSortType order) =>
            [.. game.Click("Dropdown").Click($"Option{(int)order}").Find<CollectionCatalogueView>().GetItemViews().Select(book => book.Object.Name)];

        // Magic is the only real book locked in this save, so it alone moves to the front. The
        // placeholder is locked too but stays last.
        Assert.Equal([Magic, Starter, Tiki, Soon], Sorted(CollectionSortType.LOCKED));
        Assert.True(game.Sees("Dropdown/Locked first"));
        // Magic is also the last in the story, so this order and the next give the same row.
        Assert.Equal([Starter, Tiki, Magic, Soon], Sorted(CollectionSortType.UNLOCKED));
        Assert.Equal([Starter, Tiki, Magic, Soon], Sorted(CollectionSortType.STORY));
    }

    [Fact]
    public void The_chosen_order_holds_while_the_shelf_is_open_and_a_new_visit_starts_in_story_order()
    {
        using var game = Lobby().OpenCollections().Click("Dropdown").Click("Option1");
        (string, bool) Shelf(string shown) =>
            (string.Join(' ', game.Find<CollectionCatalogueView>().GetItemViews().Select(book => book.Object.Name)), game.Sees($"Dropdown/{shown}"));

        // Opening and closing a book must not reset the order; only closing the whole window does,
        // as the second half shows.
        game.Click(Tiki).Until(game.Sees<CollectionSetView>).Click("Book/Close");
        Assert.Equal(($"{Magic} {Starter} {Tiki} {Soon}", true), Shelf("Locked first"));

        game.Click("CollectionWindow/Close").OpenCollections();
        Assert.Equal(($"{Starter} {Tiki} {Magic} {Soon}", true), Shelf("Story order"));
    }

    [Fact]
    public void A_new_book_is_unlocked_once_and_a_locked_one_says_why_it_is_shut()
    {
        // The flag is set in the save, so the first visit shows the book locked, with a blocker
        // over the shelf, until its unlocking has played.
        using var game = Lobby(() => Furniture.SetCollectionSetNewStatus(true)).OpenCollections();
        Assert.True(game.Sees($"{Starter}/Locked") && game.Sees("UnlockBlocker"));

        game.Click(Magic).Find(Localization.Get("Task_UnlockTask_Desc"));
        // The placeholder has its own message, different from that of a book that the story has
        // yet to reach.
        game.Click(Soon).Find("TipsMessage/Coming soon");
        Assert.False(game.Sees<CollectionSetView>() || game.Sees($"{Starter}/Locked"));

        // The second visit must not play the unlocking again, so the new flag has to be cleared by
        // the first.
        game.Click("CollectionWindow/Close").OpenCollections();
        Assert.False(game.Sees($"{Starter}/Locked") || game.Sees("UnlockBlocker"));
    }

    [Fact]
    public void The_tip_of_a_shut_book_goes_at_the_next_press_and_leaves_the_help_clear()
    {
        using var game = Lobby().OpenCollections();
        game.Click(Magic).Find<TipsPopupMessageView>();

        Assert.False(game.Click("Help").Sees<TipsPopupMessageView>());
        game.Find(Localization.Get("Collections_Help_Header"));
    }

    [Fact]
    public void Buying_takes_the_price_and_moves_the_bar()
    {
        // The balance is the exact price, which also tests that a purchase may take it down to 0.
        using var game = Lobby(() => SetCoins(RecipeForSale.Cost)).OpenBook(Starter, CollectionType.RECIPE);
        game.Find("50%");

        game.SelectItem(RecipeForSale.Id).Click("Buy");
        Assert.True(game.Sees($"AlertConfirmation/{RecipeForSale.LocalizedName()}"));
        game.Click("Middle").Until(game.Sees<RewardsPopupView>).DismissRewards();

        Assert.Equal((0, CollectionItemState.OBTAINED), (game.Coins, RecipeForSale.State));
        // One dish moves the bar from 50% to 60%, and the details swap the Buy button for the mark
        // of an owned item.
        Assert.True(game.Sees("60%") && game.Sees("Details/Obtained") && !game.Sees("Buy"));
    }

    [Fact]
    public void What_is_already_owned_or_opened_changes_no_coins_even_if_its_button_is_still_shown()
    {
        using var game = Lobby().OpenBook(Starter, CollectionType.RECIPE);
        var (coins, dish) = (game.Coins, RecipeForSale);

        // The chest is marked as collected behind the interface's back, so its button is still
        // there to click and only a check at the time of the click can stop a second payment.
        Recipes.Milestones[0].Status = CollectionSetMilestoneState.COLLECTED;
        game.Click("Milestone0").SelectItem(dish.Id).Click("Buy");
        // The dish is given away while the question is still open, so confirming must check the
        // ownership again before it takes coins.
        PlayerDataUtils.CollectCollectionItem(CollectionType.RECIPE, Starter, dish.Id);
        game.Click("Middle");

        Assert.Equal(coins, game.Coins);
    }

    [Fact]
    public void A_book_that_only_scrolling_brought_onto_the_shelf_opens_its_own_set()
    {
        using var game = Lobby().OpenCollections();
        // The shelf is made as narrow as one book so that Tiki does not fit. The next assertion
        // proves that it is out of sight until the wheel brings it in.
        var shelf = game.Find("CollectionWindow/List").Sized(CollectionSetHolder.Size.X, 0);
        Assert.False(game.Click("RecipeTab").Sees($"CollectionWindow/{Tiki}"));

        game.Wheel(Play.Middle(shelf), -2.5f).Click($"CollectionWindow/{Tiki}");

        AssertOpenAt(game, Tiki);
    }

    [Fact]
    public void An_item_without_a_step_does_not_pay_the_step_of_the_one_selected_before()
    {
        const string Rug = "Furniture_Starter_Rug_Color_2";
        using var game = Lobby().OpenBook(Starter);
        var stars = game.Stars;
        // Without its configs the rug has no step to pay for, while the sofa selected first does.
        ConfigManager.GetSideTaskConfigs().RemoveAll(step => step.ItemRewardId == Rug || step.Id.Contains("Rug_Color_2"));

        // The position of the button is taken while the sofa is selected, because the rug may show
        // no button to find. A click there must not pay the sofa's step.
        var pay = Play.Middle(game.SelectItem(Sofa).Find("Details/Pay"));
        game.SelectItem(Rug).ClickAt(pay);

        Assert.Equal(stars, game.Stars);
    }

    [Fact]
    public void One_coin_short_leads_to_the_shop_and_back()
    {
        using var game = Lobby(() => SetCoins(RecipeForSale.Cost - 1)).OpenBook(Starter, CollectionType.RECIPE);

        // Confirming opens the shop and takes nothing. Once the shop is closed, the book must be
        // back with the same dish selected and its Buy button in reach.
        game.SelectItem(RecipeForSale.Id).Click("Buy").Click("Middle").Click("ShopWindow/Close").Until(() => game.CanClick("Details/Buy"));

        Assert.Equal((RecipeForSale.Cost - 1, CollectionItemState.UNOBTAINED), (game.Coins, RecipeForSale.State));
    }

    [Fact]
    public void Chests_pay_once_and_earliest_first_and_collect_all_pays_the_rest()
    {
        using var game = Lobby().OpenBook(Starter);
        // The total is added up before the first click, since chests drop out of the claimable
        // ones as they are paid.
        var coins = game.Coins + CoinsIn(PlayerDataInfo.FurnitureCatalogue.Sets.SelectMany(set => set.ClaimableMilestones()));

        // A chest that has not been reached yet only explains itself in a tooltip.
        game.Click("Milestone4").Until(game.Sees<TooltipView>);
        // The third chest is clicked, but the payment goes to the earliest one that can be
        // claimed, so only index 0 is collected.
        game.Click("Milestone2").DismissRewards();
        Assert.Equal([0], Furniture.Milestones.Index().Where(chest => chest.Item.Status == CollectionSetMilestoneState.COLLECTED).Select(chest => chest.Index));
        Assert.False(game.Sees("Milestone0"));

        // The second CollectAll finds nothing left to pay; the balance below would be too high if
        // it paid again.
        game.Click("Book/Close").Click("CollectAll").DismissRewards().Click("CollectAll");
        Assert.Equal(coins, game.Coins);
        Assert.False(game.Sees("CollectionWindow/RedDot"));

        // The dot in the lobby stands for both shelves, so it goes only after the recipe chests
        // are collected too.
        game.Click("RecipeTab").Click("CollectAll").DismissRewards().Click("CollectionWindow/Close");
        Assert.False(game.Sees("LobbyWindow/Collections/RedDot"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_recipe_chest_opens_the_recipe_side_tasks(bool collectAll)
    {
        using var game = Lobby().OpenCollections(CollectionType.RECIPE);
        // The item is held from before the chest is opened, and its state must then change from
        // LOCKED to UNOBTAINED on this same object. Both ways of collecting have to do this.
        var sideDish = Recipes.Items.First(item => item.TaskType == TaskType.SIDE_TASK);
        Assert.Equal(CollectionItemState.LOCKED, sideDish.State);

        (collectAll ? game.Click("CollectAll") : game.Click(Starter).Click("Milestone0")).DismissRewards();

        Assert.Equal(CollectionItemState.UNOBTAINED, sideDish.State);
    }

    [Fact]
    public void A_book_that_is_scrolled_into_view_opens()
    {
        using var game = Lobby(OwnKeepsakes).OpenCollections().Wait(2);

        // The scroll gets a second to come to rest before the book is clicked, so that the click
        // meets the book where it ends up.
        game.Wheel(Screen.Size / 2, 10).Wait(1).Click(Starter);

        AssertOpenAt(game, Starter);
    }

    [Fact]
    public void The_empty_placeholder_book_is_never_completed()
    {
        using var game = Lobby(OwnKeepsakes);

        // On the recipe shelf, the placeholder stands where the keepsakes stand on the other.
        game.OpenBook(Keepsakes).Click("Book/Close").Click("RecipeTab").Click("CollectAll").DismissRewards();

        Assert.True(game.Sees($"{Soon}/Locked"));
    }

    [Fact]
    public void A_chest_opened_in_a_lesson_that_was_cut_short_is_taken_back()
    {
        using var game = Lobby().OpenBook(Starter);
        var coins = game.Coins;
        game.Click("Milestone0").DismissRewards();
        // This flag stands for a lesson that broke off after its chest was paid. The next start
        // must take the coins back and make the chest claimable again.
        PlayerDataUtils.SetShouldRevertBackMileStoneRewardsForTutorial(true);

        game.Restart().EnterLobby().OpenBook(Starter);

        Assert.Equal((coins, true), (game.Coins, game.Sees("Milestone0")));
    }

    [Fact]
    public void A_side_task_begun_in_its_book_goes_on_in_the_side_tab()
    {
        using var game = Lobby().OpenBook(Starter);

        // Paying from the book sends the player to the restaurant, so both collection views have
        // to close.
        game.SelectItem(Sofa).Click("Details/Pay");
        Assert.False(game.Sees<CollectionSetView>() || game.Sees<CollectionCatalogueView>());
        // The sofa takes two steps: the first was paid in the book, the second is paid here in the
        // side tab, and only then is it obtained.
        game.SkipWorker().OpenTasks().Click("SideTab").Click("Task_Starter_Sofa_2/Pay").SkipWorker().DismissRewards();

        Assert.Equal(CollectionItemState.OBTAINED, Furniture.GetItem(Sofa)!.State);
        game.OpenTasks().Click("SideTab").Click("TaskWindow/Collections");
        Assert.True(game.Sees<CollectionCatalogueView>() && !game.Sees<TaskView>());
    }

    [Fact]
    public void In_the_swap_lesson_one_scroll_carries_the_book_to_the_mint_stove_which_then_holds_until_its_step_is_paid()
    {
        using var game = Play.From(Saves.New, new PlayOptions { FrameTime = 1 / 30f });
        new StoryPlayer(game).PlayUntil(() =>
            StoryPlayer.Step.EndsWith("11_14_5", StringComparison.Ordinal) && game.Sees<TutorialHintView>());
        var list = game.Find<CollectionSetView>().scrollRect;
        var hint = game.Find<TutorialHintView>();
        // The hint can be on screen before it has found its target, so each lesson test waits for
        // one before it reads the position.
        game.Until(() => hint.Target != null);
        Assert.False(game.CanClick("Contents/Furniture_Starter_Stove_Color_2"));

        // The drag follows the hint exactly, from its target to its destination, and must be
        // enough by itself to finish the step.
        game.Drag(hint.Target!.Value.Center, hint.Destination, frames: 20).Wait(1.5f);

        Assert.EndsWith("11_14_6", StoryPlayer.Step);
        // The whole cell has to lie inside the list, as a stove cut off at the edge could not be
        // pointed at properly.
        Assert.True(list.Object.Rect.OnScreen.Contains(game.Find("Contents/Furniture_Starter_Stove_Color_2").Rect.OnScreen));
        var held = list.Offset;
        // A drag of 300 would normally move the list. Here the offset must stay as it was, so that
        // the stove cannot be scrolled away.
        game.Drag(Play.Middle(list.Object), Play.Middle(list.Object) + new Vector2(0, 300)).Wait(1);
        Assert.Equal(held, list.Offset);

        game.Click("Contents/Furniture_Starter_Stove_Color_2").Click("Details/Pay");
        // The hold ends once the step is paid; otherwise the list would stay stuck after the
        // lesson.
        Assert.False(list.IsHeld);
    }

    /// <summary>
    /// A double tap on the book opened it and ended the scroll step too; the hand then pointed at a cell where the stove was
    /// not, and the lesson went on to ask for a job that no button offered.
    /// </summary>
    [Fact]
    public void In_the_swap_lesson_a_second_tap_on_the_book_ends_no_step_and_the_hand_still_leads_to_the_stove()
    {
        using var game = Play.From(Saves.New, new PlayOptions { FrameTime = 1 / 30f });
        var player = new StoryPlayer(game);
        player.PlayUntil(() => StoryPlayer.Step.EndsWith("11_14_4", StringComparison.Ordinal) && game.Sees<TutorialHintView>());
        var hint = game.Find<TutorialHintView>();
        game.Until(() => hint.Target != null);

        var book = hint.Target!.Value.Center;
        // The first tap opens the book and ends step 4. The second falls on whatever the book
        // shows at that spot and must not end step 5.
        game.ClickAt(book).ClickAt(book).Wait(1);
        Assert.EndsWith("11_14_5", StoryPlayer.Step);

        // Steps 5 and 6 are then played as the hints direct, and step 7 must follow with a button
        // to pay within reach.
        player.PlayUntil(() => !StoryPlayer.Step.EndsWith("11_14_5", StringComparison.Ordinal) && !StoryPlayer.Step.EndsWith("11_14_6", StringComparison.Ordinal));
        Assert.EndsWith("11_14_7", StoryPlayer.Step);
        Assert.True(game.Within(3, () => game.CanClick("Details/Pay")));
    }

    /// <summary>
    /// Each gesture on the list at one size; a flick and a slow drag followed by a resize; and each resize alone, from a taller
    /// shape to a wider one.
    /// </summary>
    public static TheoryData<int, int, string, int, int> ScrollsAndNewSizes()
    {
        var rows = new TheoryData<int, int, string, int, int>();
        // A new size of 0 means that the window is not resized.
        foreach (var gesture in (string[])["flick up", "flick down", "flick off", "slow drag"])
            rows.Add(1280, 720, gesture, 0, 0);
        rows.Add(1024, 768, "flick up", 2400, 700);
        rows.Add(1500, 1000, "slow drag", 1280, 720);
        foreach (var (newWidth, newHeight) in ((int, int)[])[(2400, 700), (1280, 720)])
        {
            // An empty gesture leaves the list alone, so these six rows test the resize by itself.
            foreach (var (width, height) in ((int, int)[])[(1024, 768), (1500, 1000), (500, 900)])
                rows.Add(width, height, "", newWidth, newHeight);
        }
        return rows;
    }

    /// <summary>
    /// The book lays its cells out again after a scroll or a resize and gives them to other pieces; the hand went on to the cell
    /// nearest to where the stove had stood, which then showed the coffee bar, and a tap there opened a page that ended nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScrollsAndNewSizes))]
    public void In_the_swap_lesson_the_hand_stays_on_the_stove_through_scrolls_and_new_sizes(int width, int height, string gesture, int newWidth, int newHeight)
    {
        using var game = Play.From(Saves.New, new PlayOptions { FrameTime = 1 / 30f, WindowSize = new(width, height) });
        new StoryPlayer(game).PlayUntil(() => StoryPlayer.Step.EndsWith("11_14_6", StringComparison.Ordinal) && game.Sees<TutorialHintView>());
        var hint = game.Find<TutorialHintView>();
        // The target can be lost again while the list settles, so it is awaited a second time
        // after the pause.
        game.Until(() => hint.Target != null).Wait(1).Until(() => hint.Target != null);
        var lit = hint.Target!.Value.Center;

        // A drag within one frame acts as a flick, while 20 frames make it slow. The flick off
        // ends at a negative x, outside the window.
        _ = gesture switch
        {
            "flick up" => game.Drag(lit, lit + new Vector2(0, 600), frames: 1),
            "flick down" => game.Drag(lit, lit - new Vector2(0, 600), frames: 1),
            "flick off" => game.Drag(lit, new Vector2(-600, lit.Y), frames: 1),
            "slow drag" => game.Drag(lit, lit + new Vector2(0, 300), frames: 20),
            _ => game,
        };
        if (newWidth > 0)
        {
            Screen.SetWindowSize(newWidth, newHeight);
            // One frame is run at the new size before the waiting starts, so that the target
            // awaited below is not the one from the old layout.
            game.Step();
        }
        game.Wait(1).Until(() => hint.Target != null);

        var stove = game.Find("Content/Furniture_Starter_Stove_Color_2").Rect.OnScreen;
        // The stove is looked up by name after all movement, so the hint must match its present
        // cell and not the place where it was lit before.
        Assert.Equal(stove, hint.Target);
        Assert.True(game.Find<Spotlight>().Lit.Contains(stove), $"The light {game.Find<Spotlight>().Lit} leaves out the stove at {stove}.");
        game.ClickAt(hint.Target!.Value.Center).Wait(1);
        Assert.EndsWith("11_14_7", StoryPlayer.Step);
    }

    [Fact]
    public void With_hands_full_a_new_side_task_is_refused_but_one_in_hand_can_be_finished()
    {
        // The save has as many side tasks running as are allowed, the sofa's among them and the
        // rug's not.
        using var game = Lobby(() => Saves.StartSideTasks(ConfigManager.GetMaxAcceptedSideTasksCount())).OpenBook(Starter);

        game.SelectItem("Furniture_Starter_Rug_Color_2").Click("Details/Pay").Find(Localization.Get("Task_MaxSideTask_Desc"));
        // A single payment completes the sofa, because the save had already begun it. The full
        // limit must not block a task that is counted in it.
        game.Click("Book/Close").Click(Starter).SelectItem(Sofa).Click("Details/Pay").SkipWorker();

        Assert.Equal(CollectionItemState.OBTAINED, Furniture.GetItem(Sofa)!.State);
    }

    /// <summary>
    /// The drag covers halfScreens times half the width. At 0.3, or 15% of the width, it turns the
    /// page in 6 frames but not in 30; at 0.6, or 30%, even a slow one does. The negative one pulls
    /// towards a page before the first, so Starter stays.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 6, Tiki)]
    [InlineData(0.3f, 30, Starter)]
    [InlineData(0.6f, 30, Tiki)]
    [InlineData(-0.6f, 6, Starter)]
    public void A_quick_or_long_swipe_turns_the_page(float halfScreens, int frames, string shown)
    {
        using var game = Lobby().OpenBook(Starter).Wait(0.5f);
        var start = Play.Middle(game.Find("Contents/List")) + new Vector2(200, 0);

        game.Drag(start, start - new Vector2(halfScreens * Screen.Width / 2, 0), frames);

        AssertOpenAt(game, shown);
    }

    [Fact]
    public void Arrows_page_between_unlocked_books_and_a_refresh_keeps_the_open_one()
    {
        // In the order with locked books first, the row is Magic, Starter, Tiki and the
        // placeholder, so the two unlocked books have a locked one on either side.
        using var game = Lobby().OpenCollections().Click("Dropdown").Click("Option1").Click(Tiki);

        // Next stops at Tiki because the placeholder is locked. Of the two clicks on Previous, the
        // first reaches Starter and the second must not go on to Magic.
        AssertOpenAt(game.Click("Next"), Tiki);
        AssertOpenAt(game.Click("Previous").Click("Previous"), Starter);
        AssertOpenAt(game.Click("Next"), Tiki);

        // Collecting a chest refreshes the book, which must stay at Tiki and not fall back to the
        // first page.
        game.Click("Book/Close").Click("CollectionWindow/Close").OpenBook(Tiki).Click("Milestone0").DismissRewards();
        AssertOpenAt(game, Tiki);
    }

    [Fact]
    public void A_piece_added_to_the_game_after_its_forerunner_was_bought_is_for_sale_at_the_next_start()
    {
        var added = "";
        using var game = Lobby(() =>
        {
            // A save written before the piece existed holds it as the configs add it: locked.
            var piece = Furniture.Items.OfType<FurnitureItem>().First(item => item is { State: CollectionItemState.UNOBTAINED, PrerequisiteFurnitureId: not "" }
                && item.IsPurchasable() && PlayerDataUtils.GetFurnitureCollectionItemState(Starter, item.PrerequisiteFurnitureId) == CollectionItemState.OBTAINED);
            (added, piece.State) = (piece.Id, CollectionItemState.LOCKED);
        }).OpenBook(Starter);

        game.SelectItem(added).Find("Buy");

        Assert.Equal(CollectionItemState.UNOBTAINED, Furniture.GetItem(added)!.State);
    }

    [Fact]
    public void Owned_furniture_leads_to_decoration()
    {
        using var game = Lobby().OpenBook(Tiki);

        // No item is selected first: the book opens with one already chosen, and in Tiki that is
        // an owned piece that can be placed.
        game.Click("Details/Decorate").Wait(1).Click("DecorMode/Help");

        Assert.False(game.Sees<CollectionSetView>() || game.Sees<CollectionCatalogueView>());
    }

    [Fact]
    public void A_books_items_run_from_the_story_through_the_shop_and_side_tasks_to_the_colours()
    {
        using var game = Play.From(Saves.New);
        var items = CollectionSets.SortCollectionNonEventItems(Furniture.Items);
        // The story's steps are taken in the order of the configs, leaving out those whose reward
        // is not in this set.
        var story = ConfigManager.GetMainTaskConfigs().Select(step => step.ItemRewardId).Where(id => Furniture.GetItem(id) != null).ToList();
        var prices = items.Where(item => item.TaskType == TaskType.PURCHASE).Select(item => item.Cost).ToList();
        // Task types from COLOR_PURCHASE upwards count as one group, so their order among
        // themselves is not tested.
        var groups = items.ConvertAll(item => Math.Min((int)item.TaskType, (int)TaskType.COLOR_PURCHASE));

        // Sorting must not lose or double an item. The checks below compare sequences with their
        // own sorted copies, which would not notice a missing one.
        Assert.Equal(Furniture.Items.Count, items.Count);
        Assert.Equal(story, items.Take(story.Count).Select(item => item.Id));
        Assert.Equal(prices.Order(), prices);
        Assert.Equal(groups.Order(), groups);
    }

    /// <summary>
    /// The daily login is marked as claimed so that it does not come up in the lobby and get in the
    /// way of the clicks. The edit runs last and so can override anything in the save.
    /// </summary>
    static Play Lobby(Action? edit = null) => Play.From(() =>
    {
        Saves.MidGame();
        PlayerDataUtils.UpdateLastDailyLoginClaimedTime(TimerHelper.CurrentUnixTime());
        edit?.Invoke();
    }).EnterLobby();

    static void OwnKeepsakes() => PlayerDataInfo.FurnitureCatalogue.GetSetById(Keepsakes)!.Items.ForEach(item => PlayerDataUtils.ClaimFurniture(item.Id));

    /// <summary>
    /// Adds the difference to the present balance, which is negative when the save holds more than
    /// is wanted.
    /// </summary>
    static void SetCoins(int coins) => PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, coins - PlayerDataInfo.PlayerCoins);

    /// <summary>
    /// Counts only the gold among the rewards, since chests can hold other items that do not change
    /// the balance.
    /// </summary>
    static int CoinsIn(IEnumerable<CollectionSetMilestone> chests) =>
        chests.SelectMany(chest => chest.SetRewards).Where(reward => reward.ItemId == "Currency_Gold").Sum(reward => reward.Quantity);

    /// <summary>
    /// The name is taken from the furniture catalogue even when a recipe book is open, so both
    /// books of a restaurant must bear the same name.
    /// </summary>
    static void AssertOpenAt(Play game, string restaurantId) =>
        Assert.Equal(PlayerDataInfo.FurnitureCatalogue.GetSetById(restaurantId)!.LocalizedName(), game.Find("Contents/Header").Require<Label>().Text);
}
