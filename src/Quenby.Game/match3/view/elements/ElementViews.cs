/*
 * Gives each element its view: the sprite-staged ones differ only in how they meet an invalid
 * count in Init, ice and rope spread their stages over several renderers, and marshmallow and
 * toast add nothing to EntityView.
 */
namespace Match3;

public sealed class ElementCrateView : SpriteStagedElementView
{
    protected override void OnInvalidHp(int hp) { }
}

public sealed class ElementWrapperView : SpriteStagedElementView
{
    protected override void OnInvalidHp(int hp) { }
}

public sealed class ElementPlateView : SpriteStagedElementView;

public sealed class ElementTartView : SpriteStagedElementView
{
    protected override void OnInvalidHp(int hp) => Log.Error($"tart hp is invalid {hp}");
}

public sealed class ElementIceView : StagedElementView
{
    public SpriteRenderer[] spriteRenderers = [];

    public override int StageCount => spriteRenderers.Length;

    public override void ShowStage(int hp)
    {
        // With 2 hit points only index 1 is active; with 0 no index matches, so every renderer is
        // off.
        for (var i = 0; i < spriteRenderers.Length; i++) spriteRenderers[i].Object.SetActive(i == hp - 1);
    }
}

public sealed class ElementRopeView : StagedElementView
{
    public SpriteRenderer sprite2 = null!;

    public override int StageCount => BoardElements.Rope.Stages;

    /// <summary>
    /// The second sprite adds to the first: 2 shows both, 1 only the first, 0 neither.
    /// </summary>
    public override void ShowStage(int hp) => (sprite.Enabled, sprite2.Enabled) = (hp >= 1, hp >= 2);

    protected override void OnInvalidHp(int hp) => Log.Error(hp < 1 ? "Rope init with no HP" : $"hp is invalid {hp}");
}

public sealed class ElementMarshmallowView : EntityView;

public sealed class ElementToastView : EntityView;
