namespace Match3;

public enum PieceColor { NONE, RED, BLUE, YELLOW, GREEN, CYAN, PINK }

public enum LayerableType { Layerable, UnlayerableInLayerOrder, Unlayerable }

/// <summary>The shapes of a match, in rising priority.</summary>
public enum MatchedPattern { NONE, THREE, SQUARE, FOUR_H, FOUR_V, B_FIVE, FIVE }

/// <summary>The id by which levels name an entity, and its picture.</summary>
public sealed record BasePropertiesComponent
{
    public string id = "";
    public string iconId = "";

    public BasePropertiesComponent() { }

    public BasePropertiesComponent(string id, string iconId) => (this.id, this.iconId) = (id, iconId);

    public string Id => id;
    public string IconId => iconId;
}

/// <summary>Hit points: the maximum and what is left.</summary>
public sealed record HPComponent
{
    public int hp;
    public bool ifHPCanRegen;
    int currentHP;

    public HPComponent() { }

    public HPComponent(int hp, bool ifHPCanRegen) : this(hp, ifHPCanRegen, hp) { }

    public HPComponent(int hp, bool ifHPCanRegen, int currentHP) => (this.hp, this.ifHPCanRegen, this.currentHP) = (hp, ifHPCanRegen, currentHP);

    public int HP => hp;
    public bool IfHPCanRegen => ifHPCanRegen;

    public int CurrentHP
    {
        get => currentHP;
        set => currentHP = Math.Max(0, Math.Min(value, hp));
    }
}

/// <summary>Which in-level tools may act on an entity.</summary>
public sealed record CheatsInfluenceComponent
{
    public bool allowGlove;
    public bool allowHammer;
    public bool allowMicrowave;

    public bool AllowGlove => allowGlove;
    public bool AllowHammer => allowHammer;
    public bool AllowMicrowave => allowMicrowave;
}

/// <summary>Which kinds of hit reach an entity.</summary>
public sealed record ClearingComponent
{
    public bool isBlockingMatching;
    public bool canBeClearedByMatches;
    public bool canBeClearedByAdjacentMatches;
    public bool canBeClearedByAdjacentPiecesDestroyedByPowerup;
    public bool canBeClearedByAdjacentPiecesDestroyedByRainbow;
    public bool canBeClearedByPowerUps;
    public bool ifImmuneToRainbow;
    public bool ifRemovable;
    public bool canClearWithAnotherElement;
    public string otherElementId = "";
    public bool ifRemovableOnExitPoint;

    public bool IsBlockingMatching => isBlockingMatching;
    public bool CanBeClearedByMatches => canBeClearedByMatches;
    public bool CanBeClearedByAdjacentMatches => canBeClearedByAdjacentMatches;
    public bool CanBeClearedByAdjacentPiecesDestroyedByPowerup => canBeClearedByAdjacentPiecesDestroyedByPowerup;
    public bool CanBeClearedByAdjacentPiecesDestroyedByRainbow => canBeClearedByAdjacentPiecesDestroyedByRainbow;
    public bool CanBeClearedByPowerUps => canBeClearedByPowerUps;
    public bool IfImmuneToRainbow => ifImmuneToRainbow;
    public bool IfRemovable => ifRemovable;
    public bool CanClearWithAnotherElement => canClearWithAnotherElement;
    public string OtherElementId => otherElementId;
    public bool IfRemovableOnExitPoint => ifRemovableOnExitPoint;
}

/// <summary>How power-ups treat an entity.</summary>
public sealed record PowerUpsComponent
{
    public bool ifStopRockets;
    public bool ifBlocksRainbow;
    public bool ifCanContainPowerUp;
    public bool canBeTargetedByPlane;
    public bool preventPowerupForming;

    public bool IfStopRockets => ifStopRockets;
    public bool IfBlocksRainbow => ifBlocksRainbow;
    public bool IfCanContainPowerUp => ifCanContainPowerUp;
    public bool CanBeTargetedByPlane => canBeTargetedByPlane;
    public bool PreventPowerupForming => preventPowerupForming;
}

/// <summary>Whether an entity swaps, falls or holds others up.</summary>
public sealed record MovementComponent
{
    public bool ifSwappable;
    public bool ifAffectedByGravity;
    public bool isBlockMovement;

    public bool IfSwappable => ifSwappable;
    public bool IfAffectedByGravity => ifAffectedByGravity;
    public bool IsBlockMovement => isBlockMovement;
    public bool IsSwapping { get; set; }
}

/// <summary>An entity's layer on its cell, and where on the grid it is.</summary>
public sealed record TransformComponent
{
    public int layerOrder;
    public int height;
    public int width;
    public LayerableType layerableProperty;
    public bool canContainPieces;

    public int LayerOrder => layerOrder;
    public int Height => height;
    public int Width => width;
    public LayerableType LayerableProperty => layerableProperty;
    public bool CanContainPieces => canContainPieces;
    public Vector2 CurrentPosition { get; private set; }

    /// <summary>Where the entity is going.</summary>
    public Vector2 Position { get; private set; }

    public void SetPosition(Vector2 position) => CurrentPosition = Position = position;

    public void SetTargetPosition(Vector2 position) => Position = position;
}

/// <summary>How an element spreads.</summary>
public sealed record SpreadComponent
{
    public bool ifSpreadViaMatches;
    public bool ifSpreadViaPowerUps;
    public bool ifThriving;

    public bool IfSpreadViaMatches => ifSpreadViaMatches;
    public bool IfSpreadViaPowerUps => ifSpreadViaPowerUps;
    public bool IfThriving => ifThriving;
}

/// <summary>Whether an entity stops a spreading element.</summary>
public sealed record SpreadInteractionComponent
{
    public bool canBlockSpread;

    public bool CanBlockSpread => canBlockSpread;
}

/// <summary>A piece's colour.</summary>
public sealed record ColorComponent
{
    public PieceColor color;

    public PieceColor Color => color;
}

/// <summary>A power-up's kind.</summary>
public sealed record PowerUpEffectComponent
{
    public PowerUpType effect;

    public PowerUpType Effect => effect;
}

/// <summary>The claim that a running match search holds on a piece.</summary>
public sealed class StateComponent
{
    public MatchedPattern MatchedPattern { get; set; }

    /// <summary>The piece was taken from a smaller shape.</summary>
    public bool IsDirty { get; set; }
}
