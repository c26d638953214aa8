namespace Match3;

/// <summary>What a tile asks of the view of its cell.</summary>
public interface ITileView
{
    SceneObject Object { get; }

    void EnableInput();

    void DisableInput();

    void ChangeSortingLayer(string sortingLayer);

    string GetSortingLayer();
}
