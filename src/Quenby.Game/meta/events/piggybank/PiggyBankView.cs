/*
 * Builds the piggy bank's window from code and redraws it from plain numbers and texts. Build
 * creates the component tree and fills the private fields through out arguments, so Setup,
 * PlaceMarker and UpdateTimerText need a window that came from Build. Clicks and the timer's ticks
 * leave through public actions, which the owner sets; the view itself pays nothing and works out
 * no time.
 */
namespace Quenby;

/// <summary>The piggy bank's window: the pig, whose belly shows how full it is, its milestones and the two ways to empty it.</summary>
public sealed class PiggyBankView : BaseUIWindow
{
    /// <summary>From empty to full.</summary>
    static readonly string[] pigs = ["PiggyBank_Empty", "PiggyBank_Low", "PiggyBank_Half", "PiggyBank_Full"];

    public Action<SceneObject>? FreeClaimButtonClicked, PaidClaimButtonClicked;
    public Action? HelpButtonClicked, TimerUpdateRequested;

    Label descriptionText = null!, timerText = null!, coinText = null!;
    Image pig = null!;
    SceneObject sparkles = null!;
    MilestoneProgressionView milestoneView = null!;
    BaseButton helpButton = null!;

    public PiggyBankClaimView FreeClaim { get; } = new();
    public PiggyBankClaimView PaidClaim { get; } = new();

    public static SceneObject Build() => Kit.Window<PiggyBankView>("", (1440, 900), view => Ui.Box("Bank").With(
        Ui.Image("PiggyBank_Nook").At(-400, 6).With(
            Ui.Image(pigs[0]).At(0, 20).As(out view.pig).As(out var pig).Playing(new Clip("Breathe", 2.4f).Looping()
                .ScaleY(pig, (0, 1), (1.2f, 1.03f), (2.4f, 1))
                .Rotation(pig, (0, -1.2f), (1.2f, 1.2f), (2.4f, -1.2f))),
            Kit.Sparkles(460, 420).At(0, 40).As(out view.sparkles),
            Kit.Pill("Icon_Currency_Coin", out view.coinText, 240).Named("Savings").Scaled(1.25f).At(10, -276),
            Kit.Pill("Icon_Clock", out view.timerText, 260).Named("Timer").At(-100, 304),
            InfoWindow.Button(out view.helpButton).At(204, 300)),
        Kit.Body("", 42, 720, 170).Named("Description").At(290, 262).As(out view.descriptionText),
        Kit.Well(750, 170).At(290, 76).With(MilestoneProgressionView.Build(out view.milestoneView, 620, 48, Hue.Gold).At(-16, 0)),
        Ui.Row(30, view.FreeClaim.Build(Hue.Green).Named("Free"), view.PaidClaim.Build(Hue.Gold).Named("Paid")).At(290, -194)));

    public void Setup(string header, string description, int coins, int capacity)
    {
        (Kit.TitleOf(Object).Text, descriptionText.Text, coinText.Text) = (header, description, $"{coins}");
        // The fullest case is tested first. With a capacity of 1000, 0 coins show pig 0, 1 to 499
        // pig 1, 500 to 999 pig 2, and 1000 or more pig 3. Doubling the coins, instead of halving
        // the capacity, keeps an odd capacity exact: at 5, 2 coins are still low and 3 are half.
        pig.Sprite = Sprites.Get(pigs[coins >= capacity ? 3 : coins * 2 >= capacity ? 2 : coins > 0 ? 1 : 0]);
        sparkles.SetActive(coins > 0);
        milestoneView.Show(coins, capacity);
    }

    public void PlaceMarker(SceneObject marker, float share) => milestoneView.SetMilestone(share, marker);

    public void UpdateTimerText(string text) => timerText.Text = text;

    protected override void OnWake()
    {
        // The action is read at the moment of the click, so a handler set after the window wakes
        // is still called. The button's object goes along to tell the handler where the click was.
        Listening.OnClick(FreeClaim.Button, () => FreeClaimButtonClicked?.Invoke(FreeClaim.Button.Object));
        Listening.OnClick(PaidClaim.Button, () => PaidClaimButtonClicked?.Invoke(PaidClaim.Button.Object));
        Listening.OnClick(helpButton, () => HelpButtonClicked?.Invoke());
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        StartRoutine(RequestTimerUpdate());
    }

    IEnumerator RequestTimerUpdate()
    {
        // The first request goes out before the first wait, so the timer text can be filled as
        // soon as the window is activated. The loop has no end of its own.
        for (var second = Wait.RealSeconds(1); ;)
        {
            TimerUpdateRequested?.Invoke();
            yield return second;
        }
    }
}
