namespace Match3;

public sealed partial class BoardController
{
    /// <summary>The player's selection, at most two tiles, and the borders that show it.</summary>
    sealed class TileSelection
    {
        ISelectionBorder[] selectedTileBorders = [];

        public event Action? PieceSelected;

        public List<GameTile> Tiles { get; } = [];

        /// <summary>The borders come from the board view's pools, which are filled once its assets have loaded.</summary>
        public void CreateBorders(IBoardDisplay boardView) => selectedTileBorders = [boardView.CreateSelectionBorder(), boardView.CreateSelectionBorder()];

        public void SelectFirstTile(GameTile tile)
        {
            SelectNoTile();
            Tiles.Add(tile);
            selectedTileBorders[0].Show(tile.TileView!);
            PieceSelected?.Invoke();
        }

        public void ShowSwap(GameTile origin, GameTile target)
        {
            Tiles.Clear();
            selectedTileBorders[0].Show(origin.TileView!);
            selectedTileBorders[1].Show(target.TileView!);
        }

        public void SelectNoTile()
        {
            Tiles.Clear();
            foreach (var border in selectedTileBorders)
                border.Hide();
        }
    }
}
