namespace Quenby;

/// <summary>One reward line: an item or furniture id, and how many.</summary>
public class RewardItemInfo
{
    public string itemId = "";
    public int quantity;

    public RewardItemInfo() { }

    public RewardItemInfo(string itemId, int quantity)
    {
        this.itemId = itemId;
        this.quantity = quantity;
    }

    public string ItemId => itemId;
    public int Quantity => quantity;
}
