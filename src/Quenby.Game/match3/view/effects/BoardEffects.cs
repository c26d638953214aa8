namespace Match3;

/// <summary>Sits on the board's parent: plays and recycles the crumbs and flashes that nobody waits for, and shakes the board.</summary>
public sealed class BoardEffects : Component
{
    const float ShakeDecay = 9;
    const float WeakestShake = 0.004f;

    readonly Dictionary<EffectRecipe, Stock> stocks = [];
    float shake;

    /// <param name="spacing">Nearer than this to one that is playing, the effect is left out: a heap of blasts only bleaches the board.</param>
    public void Play(EffectRecipe recipe, Vector3 localPosition, Color? tint = null, float spacing = 0)
    {
        if (!stocks.TryGetValue(recipe, out var stock)) stocks[recipe] = stock = new Stock();
        if (stock.IsPlayingWithin(spacing, localPosition)) return;

        var effect = stock.Spare.Count > 0 ? stock.Spare.Pop() : Create(recipe, stock);
        stock.Playing.Add(effect);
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

    Effect Create(EffectRecipe recipe, Stock stock)
    {
        var root = recipe().SetActive(false).SetParent(Object);
        var effect = new Effect(root, root.GetAllInChildren<Particles>(includeInactive: true));
        Listening.OnStopped(effect.Layers[0], () =>
        {
            root.SetActive(false);
            stock.Playing.Remove(effect);
            stock.Spare.Push(effect);
        });
        return effect;
    }

    sealed record Effect(SceneObject Root, List<Particles> Layers);

    sealed class Stock
    {
        public Stack<Effect> Spare { get; } = [];
        public List<Effect> Playing { get; } = [];

        public bool IsPlayingWithin(float distance, Vector3 position)
        {
            foreach (var effect in Playing)
            {
                if (Vector3.Distance(effect.Root.LocalPosition, position) < distance) return true;
            }
            return false;
        }
    }
}
