using static Match3.Match3TutorialConfig;

namespace Match3;

/// <summary>The introductions of the elements: a tiny board on which one move is played over and over.</summary>
static class IntroductionTemplates
{
    const float Cell = 132;
    const float Length = 3.6f;
    const float Grab = 0.5f, Swapped = 1.1f, Matched = 1.3f, Broken = 1.55f;

    static readonly Vector2Int Middle = new(1, 1);

    /// <summary>The blue piece is swapped with the red one above it. The middle cell is left to the element.</summary>
    static readonly string?[,] Pieces = { { "Yellow", "Green", "Pink" }, { "Cyan", null, "Red" }, { "Red", "Red", "Blue" } };

    enum Depth { Tiles, Under, Pieces, Over }

    [RegistersAssets]
    static void Register()
    {
        Add(MATCH3_TUTORIAL_CRATE, demo => demo.Match().Breaks("Icon_Match3_Element_Crate_1", Middle));
        Add(MATCH3_TUTORIAL_TART,
            demo => demo.Match().Breaks("Icon_Match3_Element_Tart_3", Middle).Put("Icon_Match3_Element_Tart_2", Middle));
        Add(MATCH3_TUTORIAL_INK, demo => demo.Match().Breaks("Match3_Squid", Middle));
        Add(MATCH3_TUTORIAL_ICE, demo => demo.Match(middle: "Yellow").Breaks("Icon_Match3_Element_Ice_2", Middle));
        Add(MATCH3_TUTORIAL_ROPE,
            demo => demo.Match(middle: "Yellow", spared: 1).Breaks("Icon_Match3_Element_Rope_1", new Vector2Int(1, 2)));
        Add(MATCH3_TUTORIAL_PLATE, demo => demo.Match(middle: "Yellow").BreaksBottomRow("Icon_Match3_Element_Plate_1"));
        Add(MATCH3_TUTORIAL_SYRUP, demo => demo.Match(middle: "Yellow").Spreads("Match3_Syrup"));
        Add(MATCH3_TUTORIAL_WRAPPER,
            demo => demo.Match().Frees("Icon_Match3_Element_Marshmallow", drop: 0).Breaks("Icon_Match3_Element_Wrapper_1", Middle));
        Add(MATCH3_TUTORIAL_TOAST,
            demo => demo.Match().Frees("Icon_Match3_Element_Toast", drop: 1).Mark("Match3_Exit", 1, 2.55f, Cell / 2));
        Add(MATCH3_TUTORIAL_PORTAL, demo => demo.Portal());
    }

    static void Add(string address, Action<Demo> script) => Assets.RegisterTemplate(address, () => Window(script), AssetLabels.Match3);

    /// <summary>It lets the pointer through to the catcher, whose click ends the step.</summary>
    static SceneObject Window(Action<Demo> script)
    {
        var demo = new Demo();
        script(demo);
        return Ui.Box("Introduction").Having(out Match3ElementTutorialAnimation animation).PoppingIn().With(
            Ui.Image("Kit_Panel", 860, 780).With(
                demo.Build().At(0, 80),
                Kit.Body("", 40, 720, 160).At(0, -245).As(out animation.descText),
                Kit.Ribbon(Text.Key("Match3_Tutorial_NewElement"), 680, Hue.Purple).At(Anchor.Top, 0, -8)),
            Characters.Widget(out _, 400, CharacterSkins.Lami, AIAnimationId.AI_CHATTING, faceRight: true).At(-520, -190),
            TutorialTemplates.ContinueHint().At(0, -440));
    }

    sealed class Demo
    {
        readonly SceneObject[] layers = [.. Enum.GetValues<Depth>().Select(depth => Ui.Box(depth.ToString()))];
        readonly Clip clip = new Clip("Demo", Length).Looping();

        public SceneObject Build()
        {
            for (var i = 0; i < 9; i++) Put(i % 2 == 0 ? "Match3_Tile" : "Match3_Tile_Light", new Vector2(i % 3, i / 3), Depth.Tiles, Cell);
            foreach (var layer in layers[1..]) clip.Alpha(layer, (0, 0), (0.2f, 1), (Length - 0.3f, 1), (Length, 0));
            return Kit.Plate(3 * Cell + 24, 3 * Cell + 24, Palette.Ink).With(layers).Playing(clip);
        }

        public SceneObject Put(string sprite, Vector2 cell, Depth depth = Depth.Pieces, float size = Cell) =>
            Ui.Image(sprite, size).At(XOf(cell.X), YOf(cell.Y)).SetParent(layers[(int)depth]);

        public void Mark(string sprite, float x, float y, float size) => Put(sprite, new Vector2(x, y), Depth.Over, size);

        /// <param name="spared">The column of a matched piece that stays, because something on it takes the hit.</param>
        public Demo Match(string? middle = null, int spared = -1)
        {
            for (var i = 0; i < 9; i++)
            {
                var (x, y) = (i % 3, i / 3);
                if ((Pieces[y, x] ?? middle) is not { } colour) continue;
                var piece = Put($"Icon_Match3_Piece_{colour}", new Vector2(x, y));
                if (x == 2 && y > 0) clip.Y(piece, (Grab + 0.2f, YOf(y)), (Swapped, YOf(3 - y)));
                if (colour == "Red" && x != spared) Pop(piece, Matched);
            }
            var hand = Put("Match3_Hand", new Vector2(2.4f, 1.4f), Depth.Over);
            clip.Y(hand, (Grab + 0.2f, YOf(1.4f)), (Swapped, YOf(2.4f))).Alpha(hand, (0.2f, 0), (Grab, 1), (Swapped, 1), (Matched, 0));
            return this;
        }

        public Demo Breaks(string sprite, Vector2 cell, Depth depth = Depth.Over)
        {
            Pop(Put(sprite, cell, depth), Broken);
            return this;
        }

        public void BreaksBottomRow(string sprite)
        {
            for (var x = 0; x < 3; x++) Breaks(sprite, new Vector2(x, 2), Depth.Under);
        }

        public void Spreads(string sprite)
        {
            Put(sprite, new Vector2(0, 2), Depth.Under);
            for (var x = 1; x < 3; x++)
                clip.Scale(Put(sprite, new Vector2(x, 2), Depth.Under), (Matched, 0), (Broken + 0.15f * x, 1, Ease.OutBack));
        }

        /// <summary>The middle cell's collectable drops some cells, and then leaps off the board.</summary>
        public Demo Frees(string sprite, int drop)
        {
            const float Leap = Broken + 0.7f;
            var item = Put(sprite, Middle);
            clip.Y(item, (Broken, YOf(1)), (Broken + 0.3f, YOf(1 + drop), Ease.InQuad))
                .X(item, (Leap, 0), (Leap + 0.6f, -2.4f * Cell, Ease.InBack))
                .Scale(item, (Leap - 0.2f, 1), (Leap, 1.3f, Ease.OutBack))
                .Alpha(item, (Leap + 0.45f, 1), (Leap + 0.6f, 0));
            return this;
        }

        public void Portal()
        {
            Mark("Match3_Portal_Entrance", 0, 2.4f, Cell);
            Mark("Match3_Portal_Exit", 2, -0.4f, Cell);
            foreach (var (row, colour) in new[] { (2, "Red"), (1, "Yellow"), (0, "Green") })
            {
                var piece = Put($"Icon_Match3_Piece_{colour}", new Vector2(0, row));
                var through = Grab + 0.25f + 0.5f * (2 - row);
                clip.X(piece, (through - 0.01f, XOf(0)), (through, XOf(2), Ease.Step))
                    .Y(piece, (Grab, YOf(row)), (through, YOf(2.5f), Ease.Linear), (through + 0.01f, YOf(-0.5f)),
                        (Grab + 1.5f, YOf(row), Ease.Linear))
                    .Scale(piece, (through - 0.25f, 1), (through, 0), (through + 0.25f, 1));
            }
        }

        static float XOf(float column) => (column - 1) * Cell;

        static float YOf(float row) => (1 - row) * Cell;

        void Pop(SceneObject item, float time) => clip.Scale(item, (time - 0.1f, 1), (time, 1.25f), (time + 0.15f, 0, Ease.InQuad));
    }
}
