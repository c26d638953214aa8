/*
 * Builds the sets of possible objectives from the catalogue and maps each to the entities that
 * count for it. An ordinary entity counts for itself alone, while one extra objective, "any
 * power-up", counts each power-up in the catalogue. The sets are filled once, in the constructor,
 * so definitions added to the catalogue later don't appear.
 */
namespace Match3;

/// <summary>Everything that can be an objective, and which catalogue entities count for it.</summary>
public sealed class ObjectiveConfig
{
    public const string ID_ALL_POWERUP = "Match3_Powerup";
    public const string ICONID_ALL_POWERUP = "Icon_Match3_Powerup";

    readonly Dictionary<BoardEntity, HashSet<BoardEntity>> objectiveTargets = [];

    public ObjectiveConfig(ComponentConfig componentConfig)
    {
        ElementObjectives = [.. componentConfig.ElementEntities];
        PieceObjectives = [.. componentConfig.PieceEntities];
        PowerupObjectives = [.. componentConfig.PowerUpEntities];
        // Runs before anyPowerup joins PowerupObjectives; afterwards All would include it, and
        // this loop would replace its targets with itself.
        foreach (var entity in All)
            objectiveTargets[entity] = [entity];

        var anyPowerup = new BoardEntity(ID_ALL_POWERUP, ICONID_ALL_POWERUP, BoardEntityType.POWERUP);
        objectiveTargets[anyPowerup] = [.. componentConfig.PowerUpEntities];
        PowerupObjectives.Add(anyPowerup);
    }

    public HashSet<BoardEntity> ElementObjectives { get; }
    public HashSet<BoardEntity> PieceObjectives { get; }
    public HashSet<BoardEntity> PowerupObjectives { get; }

    IEnumerable<BoardEntity> All => ElementObjectives.Concat(PieceObjectives).Concat(PowerupObjectives);

    public BoardEntity? GetObjectiveById(string id) => All.FirstOrDefault(entity => entity.Id == id);

    public HashSet<BoardEntity>? GetObjectiveTargetsById(string id)
    {
        // Needs exactly one key with the id. None or several both log the error and return null,
        // whereas GetObjectiveById would return the first of several.
        if (objectiveTargets.Where(entry => entry.Key.Id == id).ToList() is [var only])
            return only.Value;
        Log.Error("Can't find " + id + " in Objective Targets");
        return null;
    }
}
