/*
 * Gives each entity its own number and its own set of components, copied from a definition through
 * constructors that the subclasses chain to. Position and Cell are read from the transform
 * component, which a move sets to its target at the start, so both can be ahead of the view.
 */
namespace Match3;

/// <summary>Something that stands on a tile. It turns requests into view animations and their ends into static events.</summary>
public abstract partial class GameBoardEntity : BoardEntity
{
    public static int IdCounter { get; set; }

    readonly CheatsInfluenceComponent cheatsInfluenceComponent = new();
    readonly ClearingComponent clearingComponent = new();
    readonly PowerUpsComponent powerUpsComponent = new();
    readonly MovementComponent movementComponent = new();
    readonly TransformComponent transformComponent = new();
    readonly SpreadInteractionComponent spreadInteractionComponent = new();

    static GameBoardEntity() => Statics.Track(typeof(GameBoardEntity));

    protected GameBoardEntity() { }

    protected GameBoardEntity(GameBoardEntity definition) : base(definition)
    {
        // Each component is copied, so that a change to this entity's component does not reach the
        // definition. IsSwapping is cleared because a copy is not part of its definition's swap,
        // and States starts afresh.
        cheatsInfluenceComponent = definition.cheatsInfluenceComponent with { };
        clearingComponent = definition.clearingComponent with { };
        powerUpsComponent = definition.powerUpsComponent with { };
        movementComponent = definition.movementComponent with { IsSwapping = false };
        transformComponent = definition.transformComponent with { };
        spreadInteractionComponent = definition.spreadInteractionComponent with { };
    }

    /// <summary>
    /// Copies take a new number too: with the counter at 7, the entity gets 7 and the counter
    /// becomes 8.
    /// </summary>
    public int EntityId { get; } = IdCounter++;
    public CheatsInfluenceComponent CheatsInfluenceComponent => cheatsInfluenceComponent;
    public ClearingComponent ClearingComponent => clearingComponent;
    public PowerUpsComponent PowerUpsComponent => powerUpsComponent;
    public MovementComponent MovementComponent => movementComponent;
    public TransformComponent TransformComponent => transformComponent;
    public SpreadInteractionComponent SpreadInteractionComponent => spreadInteractionComponent;
    public StateComponent States { get; } = new();
    public int LayerOrder => transformComponent.layerOrder;

    /// <summary>The grid position the entity stands at or is heading for.</summary>
    public Vector2 Position => transformComponent.Position;

    /// <summary>
    /// The casts drop the fraction, so (2.7, 3) gives cell (2, 3).
    /// </summary>
    public Vector2Int Cell => new((int)Position.X, (int)Position.Y);

    /// <summary>
    /// Copied, so that hits on this entity leave the given record unchanged.
    /// </summary>
    public void InitHp(HPComponent record) => hpComponent = record with { };
}
