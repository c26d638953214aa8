/*
 * Fills the level-failed window from the remaining objectives and the retry offer, and passes its
 * two buttons on as events. Icons are requested through OnLoadIconEvent and arrive by callback, so
 * that event needs its handler before Initialize runs. Match3GUIController subscribes first, then
 * initialises, and calls ClearEvents once the offer has been accepted.
 */
using PowerUpType = global::Match3.PowerUpType;

namespace Quenby.Match3;

/// <summary>Shows what is still to collect, and offers more moves for coins.</summary>
public sealed class LevelFailedView : BaseUIWindow
{
    public const string RainbowOfferIcon = "Icon_Match3_Booster_Plane-Rainbow";
    public const string BombOfferIcon = "Icon_Match3_Booster_Plane-Bomb";
    public const string RocketOfferIcon = "Icon_Match3_Powerup_Hrocket";

    public ItemPanelView coinPanel = null!;
    public List<UIItemHolder> levelObjectiveItemHolders = [];
    public List<SceneObject> continueOnPowerUpObjects = [];
    public Image continuePowerUpImage = null!;
    public Label? goldAmountText;

    public event IconRequest? OnLoadIconEvent;
    public event Action? OnQuitContinue, OnContinue;

    public void Initialize(OrderedDictionary<string, int> remainingObjectivesIconIds, Retry retryValues)
    {
        foreach (var (index, slot) in levelObjectiveItemHolders.Index())
        {
            // Past the last objective this yields the default pair, whose count is 0, so with two
            // objectives the slots from index 2 on are hidden. An objective with count 0 hides its
            // own slot too; later ones do not move up.
            var (iconId, count) = remainingObjectivesIconIds.ElementAtOrDefault(index);
            slot.Object.SetActive(count != 0);
            if (count != 0)
                OnLoadIconEvent?.Invoke(iconId,
                    sprite => slot.Initialize(sprite, $"{count}", false, turnOnBacking: false, hasPlate: false), Log.Error);
        }

        goldAmountText?.Text = $"{retryValues.Cost}";
        continueOnPowerUpObjects.ForEach(shown => shown.SetActive(retryValues.Offerings.Count > 0));
        // Offerings without an icon are skipped and the last of the rest decides: LAMI followed by
        // SHARK_H shows the rocket.
        var offerIcon = retryValues.Offerings.Select(IconOf).WhereNotNull().LastOrDefault("");
        OnLoadIconEvent?.Invoke(offerIcon, sprite => continuePowerUpImage.Sprite = sprite, Log.Error);
    }

    public void UpdateCurrency(string currencyAmount) => coinPanel.UpdateDescription(currencyAmount);

    public void ClearEvents() => (OnLoadIconEvent, OnQuitContinue, OnContinue) = (null, null, null);

    public void OnQuitContinueLevelButtonClicked() => OnQuitContinue?.Invoke();

    public void OnPlayOnButtonClicked() => OnContinue?.Invoke();

    static string? IconOf(PowerUpType offering) => offering switch
    {
        PowerUpType.LAMI => RainbowOfferIcon,
        PowerUpType.LION => BombOfferIcon,
        PowerUpType.SHARK_H => RocketOfferIcon,
        _ => null,
    };
}
