/*
 * Holds event names as constants, so that senders share one spelling. The text is what identifies
 * an event to the analytics services, so changing it starts a separate event there, whereas
 * renaming a constant affects only code. The level events import these names with a static using.
 * Since they are constants, the compiler copies their text into the code that uses them, and
 * another assembly keeps the old text until it is rebuilt.
 */
namespace Quenby;

/// <summary>The names of the analytics events.</summary>
public static class EVENT_NAMES_REF
{
    public const string CHARACTER_CREATION = "character_creation";
    public const string PLAYER_STATS = "player_stats";
    public const string COLLECTION_ITEM_PURCHASED_USING_COINS = "collection_item_purchased_using_coins";
    public const string COINS_AMOUNT_CHANGED = "coins_amount_changed";
    public const string TASK_COMPLETED = "task_completed";
    public const string TASK_DAY_END_REWARD_CLAIMED = "task_day_end_reward_claimed";
    public const string TASK_FINISHED_NARRATIVE_FASTFORWARD = "task_finished_narrative_fastforward";
    public const string TASK_STATS_ON_WINDOW_OPEN = "task_stats_on_window_open";
    public const string COLLECTION_MILESTONE_CLAIMED = "collection_milestone_claimed";
    public const string COLLECTION_END_PURCHASE_STATS = "collection_end_purchase_stats";
    public const string COLLECTION_SET_END_STATS = "collection_set_end_stats";
    public const string COLLECTIBLE_RECEIVED = "collectible_received";
    public const string COLLECTION_ITEMS_OBTAINED_STATS = "collection_items_obtained_stats";
    public const string SHOP_PURCHASE_SUCCESSFUL = "shop_purchase_successful";
    public const string SHOP_PURCHASE_INITIATED = "shop_purchase_initiated";
    public const string SHOP_CATEGORIES_TAPPED_COUNT = "shop_categories_tapped_count";
    public const string FURNITURE_SWAPPED_IN_DECO_MODE = "furniture_swapped_in_deco_mode";
    public const string DECORATION_END_PURCHASE_STATS = "decoration_end_purchase_stats";
    public const string DECORATION_END_DECORATION_STATS = "decoration_end_decoration_stats";
    /// <summary>
    /// This name and the three after it are in camel case, unlike the snake case of the others, so
    /// the text can't be derived from the constant's name.
    /// </summary>
    public const string SNG_LOGIN = "sngLogin";
    public const string SNG_COMPLETE_REGISTRATION = "sngCompleteRegistration";
    public const string SNG_TUTORIAL_COMPLETE = "sngTutorialComplete";
    public const string SNG_ECOMMERCE_PURCHASE = "sngEcommercePurchase";
    public const string GAMEPLAY_PLAYER_STATS = "gameplay_player_stats";
    /// <summary>
    /// Sent when a level ends, just before the level's counters are reset.
    /// </summary>
    public const string END_OF_GAME_STATS = "end_of_game_stats";
    /// <summary>
    /// Sent only if at least one booster count differs from zero.
    /// </summary>
    public const string BOOSTERS_PURCHASED = "boosters_purchased";
    public const string CHEAT_PURCHASED = "cheat_purchased";
    public const string TUTORIAL_PROGRESS = "tutorial_progress";
    public const string TUTORIAL_FINISHED = "tutorial_finished";
    public const string PIGGY_BANK_REWARD_CLAIMED = "piggy_bank_reward_claimed";
    public const string PIGGY_BANK_UI_OPENED = "piggy_bank_ui_opened";
    public const string DAILY_LOGIN_REWARD_CLAIMED = "daily_login_reward_claimed";
    public const string DAILY_LOGIN_MILESTONE_REWARD_CLAIMED = "daily_login_milestone_reward_claimed";
    public const string DAILY_LOGIN_MILESTONE_UNLOCKED = "daily_login_milestone_unlocked";
    public const string DAILY_LOGIN_FINAL_MILESTONE_UNLOCKED = "daily_login_final_milestone_unlocked";
    public const string SEASON_PASS_MILESTONE_UNLOCKED = "season_pass_milestone_unlocked";
    public const string SEASON_PASS_PREMIUM_PASS_ACTIVATED = "season_pass_premium_pass_activated";
    /// <summary>
    /// The text ends in "ended" although the constant ends in END; searches for one will miss the
    /// other.
    /// </summary>
    public const string SEASON_PASS_EVENT_END = "season_pass_event_ended";
}
