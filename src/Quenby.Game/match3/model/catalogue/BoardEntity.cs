/*
 * Gives catalogue entries and the things made from them a shared base: a kind, an id with its
 * icon, and hit points. The copy constructor clones the component records, so an entity in play
 * can lose hit points without changing the definition it came from.
 */
namespace Match3;

public enum BoardEntityType { PIECE = 0, POWERUP = 2, ELEMENT = 4, TILE = 5 }

/// <summary>Names a catalogue entry, as a level does for what it places and what it asks for.</summary>
public class BoardEntity
{
    readonly BoardEntityType boardEntityType;
    protected readonly BasePropertiesComponent basicProperties = new();
    protected HPComponent hpComponent = new();

    public BoardEntity() { }

    /// <summary>
    /// currentHP is stored as given and doesn't fall back to hp: passing hp 3 alone gives a maximum
    /// of 3 with 0 left.
    /// </summary>
    public BoardEntity(string id, string iconId, BoardEntityType type, int hp = 0, bool ifHPCanRegen = false, int currentHP = 0)
    {
        boardEntityType = type;
        basicProperties = new BasePropertiesComponent(id, iconId);
        hpComponent = new HPComponent(hp, ifHPCanRegen, currentHP);
    }

    public BoardEntity(BoardEntity other)
    {
        // The empty "with" expressions make new records; assigning the references would let two
        // entities share one hit-point count.
        boardEntityType = other.boardEntityType;
        basicProperties = other.basicProperties with { };
        hpComponent = other.hpComponent with { };
    }

    public virtual string Id => basicProperties.Id;
    public virtual string IconId => basicProperties.IconId;
    public BoardEntityType BoardEntityType => boardEntityType;
    public HPComponent HPComponent => hpComponent;
}
