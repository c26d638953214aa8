/*
 * Holds the definitions of elements, pieces and power-ups in three lists, read from JSON, and
 * finds them by id, colour or power-up type. Lookups scan a list from the start and return the
 * shared definition itself, or null when nothing matches, so callers copy it before changing its
 * state, as SpawnTable does with a new PieceEntity.
 */
namespace Match3;

/// <summary>The catalogue of everything that can stand on a board cell. Entities in play are copies of its definitions.</summary>
public sealed partial class ComponentConfig
{
    public const string FilePath = "Data/Configs/TileComponentsNew";

    readonly List<ElementEntity> elementEntities = [];
    readonly List<PowerupEntity> powerUpEntities = [];
    readonly List<PieceEntity> pieceEntities = [];

    public List<ElementEntity> ElementEntities => elementEntities;
    public List<PowerupEntity> PowerUpEntities => powerUpEntities;
    public List<PieceEntity> PieceEntities => pieceEntities;

    /// <summary>Without a text, reads the shipped catalogue; null when that is missing or damaged.</summary>
    public static ComponentConfig? FromJson(string? text = null) =>
        string.IsNullOrEmpty(text) ? ContentFiles.TryReadRecord<ComponentConfig>(FilePath) : Json.Read<ComponentConfig>(text);

    public string ToJson() => Json.Write(this, indent: true);

    /// <summary>
    /// Searches elements, then pieces, then power-ups, so an id present in two lists gives the
    /// earlier kind. The cast gives the three results a common type.
    /// </summary>
    public GameBoardEntity? GetComponentConfig(string id) =>
        Find(elementEntities, id) ?? Find(pieceEntities, id) ?? (GameBoardEntity?)Find(powerUpEntities, id);

    /// <summary>
    /// A List&lt;T&gt; converts only to its exact type, so T picks the one list to search. With T
    /// as GameBoardEntity itself no cast succeeds and the result is null, even for a known id.
    /// </summary>
    public T? GetComponentConfig<T>(string id) where T : GameBoardEntity =>
        (elementEntities as List<T> ?? pieceEntities as List<T> ?? powerUpEntities as List<T>) is { } definitions ? Find(definitions, id) : null;

    /// <summary>
    /// When several pieces share a colour, the first in catalogue order wins.
    /// </summary>
    public PieceEntity? GetCommonPieceEntityByColor(PieceColor color) => pieceEntities.Find(piece => piece.Color == color);

    public PowerupEntity? GetPowerupByType(PowerUpType type) => powerUpEntities.Find(powerup => powerup.PowerUpType == type);

    static T? Find<T>(List<T> definitions, string id) where T : GameBoardEntity
    {
        foreach (var definition in definitions)
            if (definition.Id == id)
                return definition;
        return null;
    }
}
