namespace Quenby;

/// <summary>Passes on the data index that a recycling list gives to its cell.</summary>
public class LoopScrollIndex : Component, IListCell
{
    public event Action<int>? onProvideIndex;

    public void ProvideScrollIndex(int idx)
    {
        ScrollCellIndex(idx);
        onProvideIndex?.Invoke(idx);
    }

    void IListCell.ShowIndex(int index) => ProvideScrollIndex(index);

    protected virtual void ScrollCellIndex(int idx) { }
}
