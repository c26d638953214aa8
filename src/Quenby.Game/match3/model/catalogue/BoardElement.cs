namespace Match3;

/// <summary>One kind of board element, with all that the board, its views and sounds, the tutorials and the tools need to know of it.</summary>
/// <param name="Id">Its id in the catalogue.</param>
/// <param name="CreateEntity">Makes the board's element of this kind from the catalogue's definition.</param>
/// <param name="TemplateAddress">The template of its view; the board keeps a pool of its views under this address.</param>
/// <param name="Stages">The most hit points that its view can show.</param>
public sealed record BoardElement(
    string Id,
    Func<ElementEntity, ElementEntity> CreateEntity,
    string TemplateAddress,
    ElementPoolSize Pool,
    int Stages,
    ElementSound Sound,
    ElementIntroduction Introduction,
    ElementSketch Sketch);

/// <summary>How many views a level makes ready for an element, and how many it may have at most, by how many the level places.</summary>
public readonly record struct ElementPoolSize(int PerPlaced, int InitialSpare, int MostSpare)
{
    /// <summary>One view for each element the level places, and no more.</summary>
    public static readonly ElementPoolSize OnePerPlaced = new(1, 0, 0);

    public int Initial(int placed) => PerPlaced * placed + InitialSpare;

    public int Most(int placed) => PerPlaced * placed + MostSpare;
}

/// <summary>The sound of an element that starts to lose a hit point. With a sound for several, those that start in one frame share one sound.</summary>
public sealed record ElementSound(string? Breaking, string? SeveralBreaking = null)
{
    public static readonly ElementSound Silent = new((string?)null);
}

/// <summary>The text and the animation that introduce an element; an element without a text is not introduced by itself.</summary>
public sealed record ElementIntroduction(string TextId, string Asset);

/// <summary>
/// How the level sketches write an element: its word, and the letters of its cells by hit points, from one up. Letters that are
/// digits stand for the hit points themselves.
/// </summary>
public sealed record ElementSketch(string Word, string Letters)
{
    public bool ShowsHitPoints => Letters.Length > 0 && char.IsAsciiDigit(Letters[0]);
}
