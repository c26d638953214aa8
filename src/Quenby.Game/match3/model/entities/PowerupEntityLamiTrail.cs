namespace Match3;

/// <summary>Carries a Lami's hit to one tile.</summary>
public sealed class PowerupEntityLamiTrail(ILamiTrailView? view, PowerupEntityLami parentLami)
{
    /// <summary>Without a view, the hit still arrives.</summary>
    public void MoveTo(GameTile targetTile, Action<GameTile, PowerupEntityLami> onCompleted)
    {
        if (view == null)
        {
            onCompleted(targetTile, parentLami);
            return;
        }
        view.Initialize(parentLami.Position);
        view.AnimateMoveTo(targetTile.Position, Vector2Int.Round(parentLami.Position), () =>
        {
            onCompleted(targetTile, parentLami);
            view.ReturnToPool();
        });
    }
}
