/*
 * Puts together the two loading screens in code. Progress and Tips each create a view, hand it to
 * Harbour for the backdrop and the component, then add their own parts and the hopping pieces. The
 * out arguments store the parts in the view's fields, through which it later fades them, moves the
 * bar or sets the tip.
 */
namespace Quenby;

/// <summary>The loading screens that a scene can choose from: the harbour with a bar, or with a tip.</summary>
public static class LoadingScreens
{
    static readonly string[] Pieces = ["Red", "Yellow", "Green", "Blue", "Pink"];

    public static LoadingProgressScreenView Progress()
    {
        // The view must exist before the tree is built, since the calls below write into its
        // fields; progressBar is used without a null check.
        var view = new LoadingProgressScreenView { leastTimeShown = 0.5f };
        Harbour(view).With(
            Ui.Image("Title_Logo", 860).At(0, 230).Bobbing(10, 3).As(out view.loadingImage).With(
                Kit.Title(Text.Key("Home_Tagline"), 32, 380, 50, Hue.Red).At(0, -150)),
            HoppingPieces().At(0, -250),
            Kit.ProgressBar(out view.progressBar, 760, 56, Hue.Gold).At(0, -340),
            Kit.Title(Text.Key("General_Loading"), 44, outline: Hue.Blue).At(0, -420).As(out view.loadingText));
        return view;
    }

    public static LoadingTipsView Tips(float leastTimeShown = 1.5f)
    {
        var view = new LoadingTipsView { leastTimeShown = leastTimeShown };
        Harbour(view).With(
            Kit.Panel(1200, 660).At(0, 70).With(
                Ui.Image(null, 1040, 380).At(0, 50).As(out view.loadingTipsImage),
                Kit.Body("", 42, 1040, 110).At(0, -210).As(out view.caption),
                Kit.Ribbon(Text.Key("General_Loading_Tip_Header")).At(Anchor.Top, 0, -8)),
            HoppingPieces().At(0, -370),
            Kit.Title(Text.Key("General_Loading"), 44, outline: Hue.Blue).At(0, -455));
        return view;
    }

    static SceneObject Harbour(LoadingScreenView view) =>
        Ui.Full("LoadingScreen", Ui.Backdrop("Loading_Backdrop").As(out view.background)).Blocking().Having(view);

    static SceneObject HoppingPieces()
    {
        const float Spacing = 96, Period = 1.1f, Stagger = 0.12f, Hop = 0.44f;

        var row = Ui.Box("Pieces");
        var hops = new Clip("Hop", Period).Looping();
        foreach (var (index, colour) in Pieces.Index())
        {
            // Integer division gives 5 / 2 = 2, so the pieces stand at -192, -96, 0, 96 and 192,
            // centred because their number is odd.
            var piece = Ui.Image($"Icon_Match3_Piece_{colour}", 84).At((index - Pieces.Length / 2) * Spacing, 0).SetParent(row);
            var start = index * Stagger;
            // The last piece leaves at 0.48 s and lands at 0.92 s, inside the 1.1 s period; more
            // pieces or a longer stagger could overrun the loop.
            hops.Y(piece, (start, 0), (start + Hop / 2, 38, Ease.OutQuad), (start + Hop, 0, Ease.InQuad));
        }
        return row.Playing(hops);
    }
}
