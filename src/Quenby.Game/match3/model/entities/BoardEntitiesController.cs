namespace Match3;

/// <summary>Takes destroyed entities off the board.</summary>
public static class BoardEntitiesController
{
    /// <summary>Returns the tile that the entity stood on.</summary>
    public static GameTile? RemoveDestroyedEntity(GameBoardEntity entity)
    {
        var tile = entity.ParentTile;

        // A chick has yet to fly and a Lami resets itself.
        if (entity is not (PowerupEntityChick or PowerupEntityLami))
            entity.Reset();
        tile?.RemoveFromCurrentEntities(entity);
        if (entity.LocksTile)
            tile?.UnlockIfIdle();
        return tile;
    }
}
