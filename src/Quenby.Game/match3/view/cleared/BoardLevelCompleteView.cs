namespace Match3;

/// <summary>The player's victory pose. Its clip closes it.</summary>
public sealed class BoardLevelCompleteView : BaseUIWindow, IBoardWindow
{
    public BaseUISkeletonUnit player = null!;

    public void SetPlayerSkeletonSkinId(string skinId) => player.SetSkeletonSkin(skinId);
}
