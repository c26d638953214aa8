using static Match3.Match3TutorialConfig;

namespace Match3;

/// <summary>
/// The introductions of the elements: a patch of board with the element as it stands in a level, on which one move is played
/// over and over: the swap, the match beside the element, its hit, what it does then, and the pieces that fall in after.
/// The loop opens on the element standing a while, and ends by fading the board back into its first state, never through an empty grid.
/// </summary>
static class IntroductionTemplates
{
    const int Columns = 3, Rows = 3;

    const float Cell = 132;
    const float Length = 4.4f, Rewind = 0.35f;

    /// <summary>How long the element stands before the hand comes to play the move.</summary>
    const float Lead = 0.8f;

    const float Grab = Lead + 0.5f, Swapped = Lead + 1.1f, Matched = Lead + 1.3f, Hit = Lead + 1.45f, Falls = Lead + 1.75f, FallTime = 0.3f,
        Leap = Lead + 2.2f;

    /// <summary>Each slot takes one of the level's colours; the first is the one matched.</summary>
    const int A = 0, B = 1, C = 2, D = 3;

    /// <summary>Slots by row, top first. Swapping the right-hand column's lower two lines up the bottom row.</summary>
    static readonly int[,] Layout = { { B, D, C }, { C, B, A }, { A, A, B } };

    static readonly Vector2Int Middle = new(1, 1);

    enum Depth { Tiles, Under, Pieces, Over }

    [RegistersAssets]
    static void Register()
    {
        Add(MATCH3_TUTORIAL_PLATE, demo => demo.Plates("Icon_Match3_Element_Plate_1"));
        Add(MATCH3_TUTORIAL_CRATE, demo => demo.Blocker("Icon_Match3_Element_Crate_1"));
        Add(MATCH3_TUTORIAL_ICE, demo => demo.Ice("Icon_Match3_Element_Ice_1"));
        Add(MATCH3_TUTORIAL_TOAST, demo => demo.Toast());
        Add(MATCH3_TUTORIAL_ROPE, demo => demo.Rope("Icon_Match3_Element_Rope_1"));
        Add(MATCH3_TUTORIAL_WRAPPER, demo => demo.Wrapped("Icon_Match3_Element_Wrapper_1", "Icon_Match3_Element_Marshmallow"));
        Add(MATCH3_TUTORIAL_TART, demo => demo.Tart("Icon_Match3_Element_Tart_2", "Icon_Match3_Element_Tart_1"));
        Add(MATCH3_TUTORIAL_INK, demo => demo.Blocker("Match3_Squid"));
        Add(MATCH3_TUTORIAL_SYRUP, demo => demo.Syrup("Match3_Syrup"));
        Add(MATCH3_TUTORIAL_PORTAL, demo => demo.Portal());
    }

    static void Add(string address, Action<Demo> script) => Assets.RegisterTemplate(address, () => Window(script), AssetLabels.Match3);

    /// <summary>It lets the pointer through to the catcher, whose click ends the step.</summary>
    static SceneObject Window(Action<Demo> script)
    {
        var root = Ui.Box("Introduction").Having(out Match3ElementTutorialAnimation animation);
        var demo = new Demo(animation);
        script(demo);
        var start = new Demo(animation);
        script(start);
        return root.PoppingIn().With(
            Ui.Image("Kit_Panel", 860, 780).With(
                demo.Build(start.Still()).At(0, 80),
                Kit.Body("", 40, 720, 160).At(0, -245).As(out animation.descText),
                Kit.Ribbon(Text.Key("Match3_Tutorial_NewElement"), 680, Hue.Purple).At(Anchor.Top, 0, -8)),
            // Beside the panel on the side of the tools, whose rack is short, and clear of the goals with the level number.
            Characters.Widget(out _, 400, CharacterSkins.Lami, AIAnimationId.AI_CHATTING).At(520, -190),
            TutorialTemplates.ContinueHint().At(0, -440));
    }

    /// <summary>The patch of board and its loop. Each thing that moves gathers its keys, and they become tracks at the end.</summary>
    sealed class Demo(Match3ElementTutorialAnimation animation)
    {
        readonly SceneObject[] layers = [.. Enum.GetValues<Depth>().Select(depth => Ui.Box(depth.ToString()))];
        readonly Clip clip = new Clip("Demo", Length).Looping();
        readonly Dictionary<SceneObject, (List<Key> X, List<Key> Y)> paths = [];
        readonly SceneObject?[,] pieces = new SceneObject?[Columns, Rows];

        /// <summary>The playing patch, over whose end <paramref name="start"/>, the same patch as it begins, fades in.</summary>
        public SceneObject Build(SceneObject start)
        {
            for (var i = 0; i < Columns * Rows; i++)
                Put(i % 2 == 0 ? "Match3_Tile" : "Match3_Tile_Light", new Vector2(i % Columns, i / Columns), Depth.Tiles);
            Tracks();
            foreach (var layer in layers[1..]) clip.Alpha(layer, (Length - Rewind, 1), (Length, 0));
            clip.Alpha(start, (0, 0), (Length - Rewind, 0), (Length, 1));
            return Kit.Plate(Columns * Cell + 24, Rows * Cell + 24, Palette.Ink).With(layers).With(start).Playing(clip);
        }

        /// <summary>The patch posed as its loop begins, without tiles of its own.</summary>
        public SceneObject Still()
        {
            Tracks();
            clip.Sample(0);
            return Ui.Box("Start").With(layers[1..]);
        }

        void Tracks()
        {
            foreach (var (item, (xs, ys)) in paths)
            {
                if (xs.Count > 0) clip.X(item, [.. xs]);
                if (ys.Count > 0) clip.Y(item, [.. ys]);
            }
        }

        /// <summary>Crates and the squid stand in the middle in place of a piece, and break beside the match.</summary>
        public void Blocker(string sprite)
        {
            Pieces(except: Middle);
            SwapAndMatch();
            Break(Put(sprite, Middle, Depth.Pieces), Hit);
            FallInto(1, [(1, 0, 2)], spawns: [(C, 1), (B, 0)]);
            RefillSides();
        }

        public void Plates(string sprite)
        {
            Pieces();
            for (var x = 0; x < Columns; x++) Break(Put(sprite, new Vector2(x, 2), Depth.Under), Hit + 0.05f * x);
            SwapAndMatch();
            FallInto(1, [(1, 1, 2), (1, 0, 1)], spawns: [(C, 0)]);
            RefillSides();
        }

        /// <summary>The piece under the ice is held until the ice cracks, and then falls like any other.</summary>
        public void Ice(string sprite)
        {
            Pieces();
            Break(Put(sprite, Middle, Depth.Over), Hit);
            SwapAndMatch();
            FallInto(1, [(1, 1, 2), (1, 0, 1)], spawns: [(C, 0)]);
            RefillSides();
        }

        public void Rope(string sprite)
        {
            Pieces();
            Break(Put(sprite, new Vector2(1, 2), Depth.Over), Hit);
            SwapAndMatch(spared: 1);
            RefillSides();
        }

        /// <summary>The wrapper tears, and the marshmallow that it hid flies off to the order.</summary>
        public void Wrapped(string wrapper, string treat)
        {
            Pieces(except: Middle);
            Collect(Put(treat, Middle, Depth.Under), Middle, Hit + 0.25f);
            Break(Put(wrapper, Middle, Depth.Pieces), Hit);
            SwapAndMatch();
            FallInto(1, [(1, 0, 2)], spawns: [(C, 1), (B, 0)], at: Leap);
            RefillSides();
        }

        /// <summary>A bite off the fancy tart, which then falls with the pieces.</summary>
        public void Tart(string whole, string bitten)
        {
            Pieces(except: Middle);
            var tart = Put(whole, Middle, Depth.Pieces);
            clip.Sprite(tart.Get<Image>()!, (0, Sprites.Get(whole)), (Hit, Sprites.Get(bitten)));
            clip.Scale(tart, (Hit - 0.05f, 1), (Hit + 0.08f, 1.18f, Ease.OutQuad), (Hit + 0.2f, 1));
            Burst(Middle, Hit);
            pieces[1, 1] = tart;
            SwapAndMatch();
            FallInto(1, [(1, 1, 2), (1, 0, 1)], spawns: [(C, 0)]);
            RefillSides();
        }

        /// <summary>The toast falls to the arrows at the foot of its column and leaves the board, and the column fills again.</summary>
        public void Toast()
        {
            Pieces(except: Middle);
            Put("Match3_Exit", new Vector2(1, 2.58f), Depth.Over, Cell / 2);
            var toast = pieces[1, 1] = Put("Icon_Match3_Element_Toast", Middle, Depth.Pieces);
            SwapAndMatch();
            FallInto(1, [(1, 1, 2), (1, 0, 1)], spawns: [(C, 0)]);
            Collect(toast, new Vector2(1, 2), Leap);
            FallInto(1, [(1, 1, 2), (1, 0, 1)], spawns: [(B, 0)], at: Leap + 0.45f);
            RefillSides();
        }

        /// <summary>The syrup spreads along the row in which the match is made.</summary>
        public void Syrup(string sprite)
        {
            Pieces();
            Put(sprite, new Vector2(0, 2), Depth.Under);
            for (var x = 1; x < Columns; x++)
                clip.Scale(Put(sprite, new Vector2(x, 2), Depth.Under), (Matched, 0), (Hit + 0.15f * x, 1, Ease.OutBack));
            SwapAndMatch();
            FallInto(1, [(1, 1, 2), (1, 0, 1)], spawns: [(C, 0)]);
            RefillSides();
        }

        /// <summary>
        /// The right-hand column is filled from the purple portal below the left one: a match clears it, the left column's pieces
        /// drop through one by one, and new pieces fall into the left column.
        /// </summary>
        public void Portal()
        {
            Put("Match3_Portal_Entrance", new Vector2(0, 2.45f), Depth.Over);
            Put("Match3_Portal_Exit", new Vector2(2, -0.45f), Depth.Over);
            int[,] slots = { { B, C, A }, { C, D, A }, { D, A, B } };
            for (var y = 0; y < Rows; y++)
            for (var x = 0; x < Columns; x++)
                pieces[x, y] = Piece(slots[y, x], new Vector2(x, y));
            Swap(new Vector2Int(1, 2), new Vector2Int(2, 2));
            for (var y = 0; y < Rows; y++) Pop(pieces[2, y]!, Matched);
            for (var k = 0; k < Rows; k++)
            {
                var piece = pieces[0, 2 - k]!;
                var through = Falls + 0.35f * k;
                Path(piece).Y.AddRange([(through - 0.3f, YOf(2 - k)), (through, YOf(2.5f), Ease.InQuad), (through + 0.01f, YOf(-0.5f)),
                    (through + FallTime, YOf(2 - k), Ease.OutBack)]);
                Path(piece).X.AddRange([(through, XOf(0)), (through + 0.01f, XOf(2))]);
                clip.Scale(piece, (through - 0.15f, 1), (through, 0.2f), (through + 0.01f, 0.2f), (through + 0.15f, 1));
            }
            for (var k = 0; k < Rows; k++) Spawn(new[] { A, D, C }[k], new Vector2Int(0, 2 - k), Falls + 0.8f + 0.15f * k);
        }

        void Pieces(Vector2Int? except = null)
        {
            for (var y = 0; y < Rows; y++)
            for (var x = 0; x < Columns; x++)
                if (new Vector2Int(x, y) != except)
                    pieces[x, y] = Piece(Layout[y, x], new Vector2(x, y));
        }

        /// <summary>The hand swaps the right-hand column's lower two, and the bottom row goes.</summary>
        void SwapAndMatch(int spared = -1)
        {
            Swap(new Vector2Int(2, 1), new Vector2Int(2, 2));
            for (var x = 0; x < Columns; x++)
                if (x != spared) Pop(pieces[x, 2]!, Matched);
        }

        void Swap(Vector2Int from, Vector2Int to)
        {
            var (first, second) = (pieces[from.x, from.y]!, pieces[to.x, to.y]!);
            MoveBetween(first, from, to, Grab + 0.2f, Swapped);
            MoveBetween(second, to, from, Grab + 0.2f, Swapped);
            (pieces[from.x, from.y], pieces[to.x, to.y]) = (second, first);
            var hand = Put("Match3_Hand", new Vector2(from.x + 0.4f, from.y + 0.4f), Depth.Over);
            MoveBetween(hand, from, to, Grab + 0.2f, Swapped, new Vector2(0.4f));
            clip.Alpha(hand, (0.2f, 0), (Grab, 1), (Swapped, 1), (Matched, 0));
        }

        void MoveBetween(SceneObject item, Vector2Int from, Vector2Int to, float start, float end, Vector2 offset = default)
        {
            var (a, b) = (new Vector2(from.x, from.y) + offset, new Vector2(to.x, to.y) + offset);
            if (a.X != b.X) Path(item).X.AddRange([(start, XOf(a.X)), (end, XOf(b.X))]);
            if (a.Y != b.Y) Path(item).Y.AddRange([(start, YOf(a.Y)), (end, YOf(b.Y))]);
        }

        /// <summary>The side columns after the bottom row has gone: each drops a row and takes a new piece on top.</summary>
        void RefillSides()
        {
            FallInto(0, [(0, 1, 2), (0, 0, 1)], spawns: [(D, 0)]);
            FallInto(2, [(2, 1, 2), (2, 0, 1)], spawns: [(A, 0)]);
        }

        /// <summary>Moves pieces down their column, from one row to another, and drops new ones in from above the board.</summary>
        void FallInto(int column, (int X, int From, int To)[] falls, (int Slot, int Row)[] spawns, float at = Falls)
        {
            foreach (var (x, from, to) in falls)
            {
                if (pieces[x, from] is not { } piece) continue;
                Path(piece).Y.AddRange([(at, YOf(from)), (at + FallTime * (to - from), YOf(to), Ease.OutBack)]);
                (pieces[x, to], pieces[x, from]) = (piece, null);
            }
            foreach (var (slot, row) in spawns) Spawn(slot, new Vector2Int(column, row), at + 0.1f * (spawns.Length - row));
        }

        void Spawn(int slot, Vector2Int cell, float at)
        {
            var piece = Piece(slot, new Vector2(cell.x, cell.y));
            Path(piece).Y.AddRange([(at, YOf(-0.7f)), (at + FallTime * (cell.y + 0.7f), YOf(cell.y), Ease.OutBack)]);
            clip.Alpha(piece, (at, 0), (at + 0.12f, 1));
            pieces[cell.x, cell.y] = piece;
        }

        SceneObject Piece(int slot, Vector2 cell)
        {
            var piece = Put(Match3ElementTutorialAnimation.SpriteOf(Match3ElementTutorialAnimation.Defaults[slot]), cell, Depth.Pieces);
            animation.pieces.Add((piece.Get<Image>()!, slot));
            return piece;
        }

        SceneObject Put(string sprite, Vector2 cell, Depth depth, float size = Cell) =>
            Ui.Image(sprite, size).At(XOf(cell.X), YOf(cell.Y)).SetParent(layers[(int)depth]);

        (List<Key> X, List<Key> Y) Path(SceneObject item)
        {
            if (!paths.TryGetValue(item, out var path)) paths[item] = path = ([], []);
            return path;
        }

        /// <summary>The element takes its hit: it swells, bursts into a puff and is gone.</summary>
        void Break(SceneObject item, float time)
        {
            clip.Scale(item, (time - 0.05f, 1), (time + 0.06f, 1.2f, Ease.OutQuad), (time + 0.2f, 0, Ease.InQuad));
            Burst(new Vector2((item.Offset.X / Cell) + 1, 1 - (item.Offset.Y / Cell)), time);
        }

        void Burst(Vector2 cell, float time)
        {
            var puff = Put("Match3_Fx_Burst", cell, Depth.Over);
            clip.Scale(puff, (time, 0.2f), (time + 0.3f, 1.3f, Ease.OutQuad)).Alpha(puff, (time, 0), (time + 0.05f, 0.9f), (time + 0.3f, 0));
        }

        /// <summary>A collectable hops and flies off to the order, up and to the left.</summary>
        void Collect(SceneObject item, Vector2 cell, float time)
        {
            clip.Scale(item, (time - 0.05f, 1), (time + 0.15f, 1.3f, Ease.OutBack), (time + 0.55f, 0.8f))
                .Alpha(item, (time + 0.4f, 1), (time + 0.55f, 0));
            var (x, y) = (XOf(cell.X), YOf(cell.Y));
            Path(item).X.AddRange([(time + 0.15f, x), (time + 0.55f, x - 2.4f * Cell, Ease.InBack)]);
            Path(item).Y.AddRange([(time + 0.15f, y), (time + 0.55f, y + 1.2f * Cell, Ease.InQuad)]);
        }

        void Pop(SceneObject item, float time) => clip.Scale(item, (time - 0.1f, 1), (time, 1.25f), (time + 0.15f, 0, Ease.InQuad));

        static float XOf(float column) => (column - 1) * Cell;

        static float YOf(float row) => (1 - row) * Cell;
    }
}
