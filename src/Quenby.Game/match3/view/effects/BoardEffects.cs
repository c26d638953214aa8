namespace Match3;

/// <summary>Sits on the board's parent: plays and recycles the crumbs and flashes that nobody waits for, and shakes the board.</summary>
public sealed class BoardEffects : Component
{
    const float ShakeDecay = 9;
    const float WeakestShake = 0.004f;

    readonly Dictionary<EffectRecipe, Stack<Effect>> resting = [];
    float shake;

    public void Play(EffectRecipe recipe, Vector3 localPosition, Color? tint = null)
    {
        if (!resting.TryGetValue(recipe, out var spare)) resting[recipe] = spare = [];
        var effect = spare.Count > 0 ? spare.Pop() : Create(recipe, spare);
        foreach (var layer in effect.Layers) layer.Color = tint ?? Color.White;
        effect.Root.LocalPosition = localPosition;
        effect.Root.SetActive(true);
    }

    /// <param name="strength">How far the board is thrown at first, in cells.</param>
    public void Shake(float strength) => shake = MathF.Max(shake, strength);

    protected override void OnTick()
    {
        if (shake == 0) return;
        shake = shake < WeakestShake ? 0 : shake * MathF.Exp(-ShakeDecay * Clock.Delta);
        var time = (float)(Clock.Time % 100);
        Object.LocalPosition = new Vector3(MathF.Sin(time * 71), MathF.Cos(time * 53), 0) * shake;
    }

    Effect Create(EffectRecipe recipe, Stack<Effect> spare)
    {
        var root = recipe().SetActive(false).SetParent(Object);
        var effect = new Effect(root, root.GetAllInChildren<Particles>(includeInactive: true));
        effect.Layers[0].Stopped += () =>
        {
            root.SetActive(false);
            spare.Push(effect);
        };
        return effect;
    }

    sealed record Effect(SceneObject Root, List<Particles> Layers);
}
