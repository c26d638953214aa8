namespace Quenby;

public sealed partial class FurnitureEntity
{
    const float FadedOpacity = 0.3f;
    const string LongPressedClip = "SFX_Pop";
    static readonly Color DarkenedColor = Color.Grey(0.54902f);

    readonly List<SpriteRenderer> strips = [];
    SceneObject spriteContainer = null!;
    SceneObject? container;
    Animator? furnitureAnimator, furnitureSpriteAnimator;
    Sprite? wholeArt;
    string sortingLayer = SortingLayers.Default;
    int sortingOrder;
    bool ifCurrentlyDarkened;

    /// <summary>What the piece's picture covers in the world.</summary>
    public Rect ArtBounds => (wholeArt?.WorldBounds ?? default).Transform(spriteContainer.WorldMatrix);

    /// <summary>The object that a furniture tile puts in its cell.</summary>
    public static SceneObject Build()
    {
        var entity = new FurnitureEntity();
        // The hit box sits on the root rather than on an object of its own, which every frame would walk for nothing.
        var root = new SceneObject("").With(new SceneObject("Sprites").As(out entity.spriteContainer));
        root.Having(entity).Having(out HitBox collider);
        entity.selectableCollider = collider;
        return root;
    }

    /// <summary>
    /// Puts a container, and in it the holders that bounce and squash the piece, between the piece and its sprites, and hands the
    /// sprites' offset to the container. That waits until the piece is first picked up, since most pieces never are, and every
    /// frame walks each holder of each piece in view.
    /// </summary>
    (Animator Bounce, Animator Squash) AddAnimatedHolders()
    {
        container = Object.CreateChild("Container");
        (container.LocalPosition, spriteContainer.LocalPosition) = (spriteContainer.LocalPosition, Vector3.Zero);
        var bounce = container.CreateChild("Bounce");
        var squash = bounce.CreateChild("Squash");
        spriteContainer.SetParent(squash);
        furnitureAnimator = bounce.Add(new Animator { Enabled = false }
            .Add(new Clip("StopBounce"))
            .Add(new Clip("Bounce", 1.1f).Looping().Y(bounce, (0, 0.05f), (0.55f, 0.13f), (1.1f, 0.05f))));
        furnitureSpriteAnimator = squash.Add(new Animator { Enabled = false }
            .Add(new Clip("Rest"))
            .Add(Squash("ifSelected", squash, 0.86f))
            .Add(Squash("DecorSelectedAnim", squash, 0.95f))
            .Add(Squash("DeselectedAnim", squash, 0.84f)));
        return (furnitureAnimator, furnitureSpriteAnimator);
    }

    /// <summary>
    /// Shows the tile's art. A long piece comes in strips, each sorted at the front cell of its own column,
    /// so that it can stand behind one neighbour and in front of another.
    /// </summary>
    public void UpdateSpriteIcon(BaseFurnitureTile tile)
    {
        Sprite?[] sprites = tile.SpritesList.Count > 0 ? [.. tile.SpritesList] : [tile.Sprite];
        wholeArt = tile.Sprite;
        strips.ForEach(strip => strip.Object.DestroyNow());
        strips.Clear();
        for (var i = 0; i < sprites.Length; i++)
        {
            var column = tile.SpritesList.Count == 0 ? 0 : CellsBehindFrontCorner(i);
            strips.Add(spriteContainer.CreateChild("Strip").Add(new SpriteRenderer
            {
                Sprite = sprites[i], SortingLayer = sortingLayer, SortingOrder = sortingOrder,
                SortingHeight = IsFinish ? 0 : (column + 1) * HALF_TILE_OFFSET,
            }));
        }
        if (!HangsOnWall)
            OutlineCollider(IsFinish ? tile.Outline ?? [] : Silhouette(tile.Sprite));
    }

    public void SetFurnitureVisibility(bool visible) => Object.SetActive(visible);

    public void SetFurnitureSpriteSortingLayer(string layer)
    {
        sortingLayer = layer;
        strips.ForEach(strip => strip.SortingLayer = layer);
    }

    public void SetFurnitureSpriteSortingOrder(int order)
    {
        sortingOrder = order;
        strips.ForEach(strip => strip.SortingOrder = order);
    }

    public void SetIfDarkenSprite(bool darkened)
    {
        ifCurrentlyDarkened = darkened;
        SetSpriteOpacity(faded: false);
    }

    public void SetSpriteOpacity(bool faded)
    {
        var color = (ifCurrentlyDarkened ? DarkenedColor : Color.White).WithAlpha(faded ? FadedOpacity : 1);
        strips.ForEach(strip => strip.Color = color);
    }

    public void SetBounceStatus(bool bouncing)
    {
        // A piece without the holders has never moved, so there is no bounce to stop.
        if (bouncing || furnitureAnimator is not null)
            Play(BounceAnimator, bouncing ? "Bounce" : "StopBounce");
    }

    public void OnFurnitureOnSelectedAnim() => Play(SquashAnimator, "ifSelected");

    public void OnFurnitureAlreadySelectedAnim() => Play(SquashAnimator, "DecorSelectedAnim");

    public void OnLongPressed() => AudioManager.Play(LongPressedClip);

    public void OnFurnitureDeselected()
    {
        SetBounceStatus(false);
        if (!IsFinish)
            Play(SquashAnimator, "DeselectedAnim");
        UpdateLayeringOrder();
        OnFurnitureDeselectedEvent?.Invoke(this);
    }

    Animator BounceAnimator => furnitureAnimator ?? AddAnimatedHolders().Bounce;

    Animator SquashAnimator => furnitureSpriteAnimator ?? AddAnimatedHolders().Squash;

    static void Play(Animator animator, string state)
    {
        animator.Enabled = true;
        animator.Play(state);
    }

    static Clip Squash(string name, SceneObject target, float depth) => new Clip(name, 0.36f)
        .ScaleY(target, (0, 1), (0.09f, depth), (0.36f, 1, Ease.OutBack))
        .ScaleX(target, (0, 1), (0.09f, 1 + (1 - depth) / 2), (0.36f, 1, Ease.OutBack));

    /// <summary>The strips run from left to right, and the front corner lies between the two sides of the footprint.</summary>
    int CellsBehindFrontCorner(int strip) =>
        strip < furnitureDimensions.x ? furnitureDimensions.x - 1 - strip : strip - furnitureDimensions.x;

    /// <summary>Wall pieces further from the corner are drawn later; everything else sorts by its height on the screen.</summary>
    void UpdateLayeringOrder()
    {
        var cell = placement.Cell;
        var (along, across) = IfFurnitureRotated() ? (cell.y, cell.x) : (cell.x, cell.y);
        SetFurnitureSpriteSortingOrder(
            HangsOnWall ? across - furnitureDimensions.z + (along == 0 ? 0 : (int)MathF.Round(1000f / along)) : 0);
    }

    /// <summary>The footprint drawn up to the height of the art: a truer thing to click than a rectangle.</summary>
    Vector2[] Silhouette(Sprite? art)
    {
        if (art is null)
            return [];
        var side = IfFurnitureRotated() ? -1 : 1;
        var right = new Vector2(0.5f * side, 0.25f) * furnitureDimensions.y;
        var left = new Vector2(-0.5f * side, 0.25f) * furnitureDimensions.x;
        var top = (art.Pivot.Y - art.Trim.Y) / art.PixelsPerUnit;
        var up = new Vector2(0, IsCarpet ? 0 : Math.Max(HALF_TILE_OFFSET, top - 0.8f * (right + left).Y));
        return [Vector2.Zero, right, right + up, right + left + up, left + up, left];
    }

    void OutlineCollider(Vector2[] aroundCell) => selectableCollider!.Outline = aroundCell;
}
