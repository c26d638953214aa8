namespace Match3;

/// <summary>A coloured piece.</summary>
public sealed partial class PieceEntity : GameBoardEntity
{
    readonly ColorComponent colorComponent = new();

    public PieceEntity() { }

    public PieceEntity(PieceEntity definition) : base(definition) => colorComponent = definition.colorComponent with { };

    public ColorComponent ColorComponent => colorComponent;
    public PieceColor Color => colorComponent.color;
}
