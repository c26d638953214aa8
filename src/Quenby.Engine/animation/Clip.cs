namespace Quenby.Engine;

/// <summary>A value at a time in seconds, and how it is approached. Written as a tuple: <c>(0.2f, 1.1f, Ease.OutBack)</c>.</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);

    /// <summary>The value of keys in time order; flat before the first and after the last.</summary>
    public static float Evaluate(ReadOnlySpan<Key> keys, float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}

/// <summary>A named animation bound to the objects of one template instance: keyed tracks and timed events.</summary>
public sealed class Clip(string name, float length = 0)
{
    readonly List<Track> tracks = [];
    readonly List<(float Time, Action Callback)> events = [];

    public string Name => name;
    public float Length => length;
    public bool Loops { get; private set; }

    /// <summary>Whether an <see cref="Animator"/> leaves this clip's values standing when it moves on, rather than putting back what it found.</summary>
    public bool KeepsPose { get; private set; }

    public Clip Looping()
    {
        Loops = true;
        return this;
    }

    public Clip KeepingPose()
    {
        KeepsPose = true;
        return this;
    }

    public Clip Value(Func<float> get, Action<float> set, params Key[] keys) => Add(get, set, time => Key.Evaluate(keys, time));

    public Clip X(SceneObject target, params Key[] keys) => Value(() => target.Offset.X, x => target.Offset = target.Offset with { X = x }, keys);

    public Clip Y(SceneObject target, params Key[] keys) => Value(() => target.Offset.Y, y => target.Offset = target.Offset with { Y = y }, keys);

    public Clip Scale(SceneObject target, params Key[] keys) =>
        Add(() => target.LocalScale, scale => target.LocalScale = scale, time => new Vector2(Key.Evaluate(keys, time)));

    public Clip ScaleX(SceneObject target, params Key[] keys) =>
        Value(() => target.LocalScale.X, x => target.LocalScale = target.LocalScale with { X = x }, keys);

    public Clip ScaleY(SceneObject target, params Key[] keys) =>
        Value(() => target.LocalScale.Y, y => target.LocalScale = target.LocalScale with { Y = y }, keys);

    public Clip Rotation(SceneObject target, params Key[] keys) => Value(() => target.Rotation, degrees => target.Rotation = degrees, keys);

    public Clip Alpha(SceneObject target, params Key[] keys) => Value(() => target.Alpha, alpha => target.Alpha = alpha, keys);

    public Clip Flash(Visual target, params Key[] keys) => Value(() => target.Flash, flash => target.Flash = flash, keys);

    /// <summary>Blends the tint from one colour (key value 0) to another (1).</summary>
    public Clip Tint(Visual target, Color from, Color to, params Key[] keys) =>
        Add(() => target.Color, color => target.Color = color, time => Color.Lerp(from, to, Key.Evaluate(keys, time)));

    public Clip Active(SceneObject target, params (float Time, bool Value)[] steps) =>
        Steps(() => target.ActiveSelf, active => target.SetActive(active), steps);

    public Clip Sprite(SpriteVisual target, params (float Time, Sprite? Value)[] steps) =>
        Steps(() => target.Sprite, sprite => target.Sprite = sprite, steps);

    /// <summary>A value that jumps at each step; the first step also holds before its time.</summary>
    public Clip Steps<T>(Func<T> get, Action<T> set, params (float Time, T Value)[] steps) => Add(get, set, time =>
    {
        var index = steps.Length - 1;
        while (index > 0 && steps[index].Time > time)
            index--;
        return steps[index].Value;
    });

    /// <summary>A pose worked out in code from the clip's time. Nothing is put back afterwards.</summary>
    public Clip Drive(Action<float> pose) => Add(() => float.NaN, time => { if (!float.IsNaN(time)) pose(time); }, time => time);

    /// <summary>Called when play passes this time, even if a frame skips over it.</summary>
    public Clip Event(float time, Action callback)
    {
        time = Math.Clamp(time, 0, length);
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, callback));
        return this;
    }

    public Clip AtEnd(Action callback) => Event(length, callback);

    public void Sample(float time)
    {
        foreach (var track in tracks)
            track.Sample(time);
    }

    internal void Remember()
    {
        foreach (var track in tracks)
            track.Remember();
    }

    internal void Restore()
    {
        foreach (var track in tracks)
            track.Restore();
    }

    internal List<(float Time, Action Callback)> Events => events;

    Clip Add<T>(Func<T> get, Action<T> set, Func<float, T> valueAt)
    {
        tracks.Add(new Track<T>(get, set, valueAt));
        return this;
    }

    abstract class Track
    {
        public abstract void Sample(float time);
        public abstract void Remember();
        public abstract void Restore();
    }

    sealed class Track<T>(Func<T> get, Action<T> set, Func<float, T> valueAt) : Track
    {
        T found = default!;

        public override void Sample(float time) => set(valueAt(time));
        public override void Remember() => found = get();
        public override void Restore() => set(found);
    }
}
