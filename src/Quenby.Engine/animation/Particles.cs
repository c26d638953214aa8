namespace Quenby.Engine;

/// <summary>A number drawn between two bounds. Written as a number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Rng.Cosmetic.Range(Min, Max);
}

/// <summary>
/// An emitter of sprites, in the world or on a canvas; lengths are in the object's own units. It plays at every activation.
/// <see cref="Play"/> and <see cref="Stopped"/> take in the emitters below it too.
/// </summary>
public sealed class Particles : Visual
{
    Particle[] live = [];
    int count;
    float time, owed;
    bool emitting, hasBurst, owesStopNotice;

    /// <summary>Raised once after each play, when the last particle here and below has gone.</summary>
    public event Action? Stopped;

    /// <summary>Each particle takes one of these.</summary>
    public Sprite?[] Sprites { get; set; } = [];

    /// <summary>Each particle takes one of these, multiplied by <see cref="Visual.Color"/>.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public bool PlaysOnActivation { get; set; } = true;
    public bool Loops { get; set; }
    public bool InRealTime { get; set; }

    /// <summary>Leaves particles behind when the emitter moves: a trail.</summary>
    public bool InWorldSpace { get; set; }

    public float StartDelay { get; set; }

    /// <summary>Particles given off at once at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second, for <see cref="Duration"/> seconds or while looping.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; }

    /// <summary>Particles start inside an ellipse with these radii.</summary>
    public Vector2 Area { get; set; }

    public Spread Life { get; set; } = 0.6f;
    public Spread Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>The width of a particle.</summary>
    public Spread Size { get; set; } = 0.3f;

    public Spread StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public bool FacesTravel { get; set; }
    public Vector2 Gravity { get; set; }

    /// <summary>How fast speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Keyed by the share of its life that a particle has lived.</summary>
    public Key[] SizeOverLife { get; set; } = [(0, 1)];

    public Key[] AlphaOverLife { get; set; } = [(0.6f, 1), (1, 0)];

    /// <summary>Emitting, or showing particles, here or below.</summary>
    public bool IsPlaying => AnyPlaying(Object);

    /// <summary>Starts from the beginning.</summary>
    public void Play() => Object.GetAllInChildren<Particles>().ForEach(static emitter => emitter.Restart());

    protected override void OnActivated()
    {
        if (PlaysOnActivation)
            Restart();
    }

    protected override void OnDeactivated() => (emitting, count, owesStopNotice) = (false, 0, false);

    protected internal override void OnAnimate()
    {
        var delta = InRealTime ? Clock.RealDelta : Clock.Delta;
        Age(delta);
        if (emitting)
            Emit(delta);
        if (!owesStopNotice || IsPlaying)
            return;
        owesStopNotice = false;
        Stopped?.Invoke();
    }

    protected internal override void Draw(Painter painter)
    {
        var shift = InWorldSpace ? -Drift() : Vector2.Zero;
        foreach (ref var particle in live.AsSpan(0, count))
        {
            if (particle.Sprite is not { } sprite)
                continue;
            var age = particle.Age / particle.Life;
            var tint = particle.Color * Color;
            var alpha = tint.a * Key.Evaluate(AlphaOverLife, age);
            if (alpha <= 0)
                continue;
            var scale = particle.Size * Key.Evaluate(SizeOverLife, age) * sprite.PixelsPerUnit / sprite.Size.X;
            var turn = FacesTravel ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : float.DegreesToRadians(particle.Rotation);
            var (sin, cos) = MathF.SinCos(turn);
            var at = particle.Position + shift;
            painter.Sprite(sprite, new Matrix3x2(cos * scale, sin * scale, -sin * scale, cos * scale, at.X, at.Y), tint.WithAlpha(alpha));
        }
    }

    static bool AnyPlaying(SceneObject root)
    {
        foreach (var component in root.ComponentList)
        {
            if (component is Particles { IsRunning: true } emitter && (emitter.emitting || emitter.count > 0))
                return true;
        }
        return root.ChildList.Exists(static child => AnyPlaying(child));
    }

    /// <summary>How far the world's origin lies behind the emitter, in the emitter's units.</summary>
    Vector2 Drift() => -Object.ToLocal(Vector3.Zero).XY();

    void Restart()
    {
        (count, time, owed) = (0, -StartDelay, 0);
        (emitting, hasBurst, owesStopNotice) = (true, false, true);
    }

    void Age(float delta)
    {
        var damping = MathF.Exp(-Drag * delta);
        var kept = 0;
        foreach (ref var particle in live.AsSpan(0, count))
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity + Gravity * delta) * damping;
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
            if (particle.Age < particle.Life)
                live[kept++] = particle;
        }
        count = kept;
    }

    void Emit(float delta)
    {
        time += delta;
        if (time < 0)
            return;
        owed += (hasBurst ? 0 : Burst) + Rate * delta;
        hasBurst = true;
        for (; owed >= 1; owed--)
            Spawn();
        emitting = Loops || time < Duration;
    }

    void Spawn()
    {
        if (count == live.Length)
            Array.Resize(ref live, Math.Max(8, count * 2));
        var random = Rng.Cosmetic;
        var start = Heading(random.Range(0, 360)) * MathF.Sqrt(random.NextSingle()) * Area;
        live[count++] = new Particle
        {
            Sprite = Sprites.Length > 0 ? Sprites[random.Next(Sprites.Length)] : null,
            Color = Colors[random.Next(Colors.Length)],
            Position = InWorldSpace ? start + Drift() : start,
            Velocity = Heading(Direction.Draw()) * Speed.Draw(),
            Life = Life.Draw(),
            Size = Size.Draw(),
            Rotation = StartRotation.Draw(),
            Spin = Spin.Draw(),
        };
    }

    static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    struct Particle
    {
        public Sprite? Sprite;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
    }
}
