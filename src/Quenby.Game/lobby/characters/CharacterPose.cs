namespace Quenby;

public enum Eyes { Open, Up, Closed, Happy, Wink, Squeezed, Wide, Half, Stars, Hearts, Teary, Crying, Dizzy }

public enum Brows { Calm, Raised, Sad, Angry }

public enum Mouth { Smile, Grin, Talk, Round, Wail, Frown, Flat, Smirk, Wobble, Pout, Tongue, Teeth }

/// <summary>The little sign that floats beside a character's head.</summary>
public enum Emote { None, Sweat, Anger, Hearts, Question, Exclaim, Sparkle, Sleep, Note, Gloom, Chat, Hungry }

public enum Prop
{
    None, Hammer, Brush, Broom, Wrench, Sponge, Knife, Whisk, Pan, Pancake, Spoon, Bowl, Book, Box, Camera, Cards, Glass, Tray, List,
    Cupcake,
}

/// <summary>Where a hand reaches, measured from between the feet of an upright character, and how it holds what.</summary>
public readonly record struct Hand(float X, float Y, Prop Prop = Prop.None, float Angle = 0)
{
    public static implicit operator Hand((int X, int Y) point) => new(point.X, point.Y);
}

/// <summary>
/// One key drawing of a character. Left and right are the picture's; the character faces left, and positive angles lean that
/// way.
/// </summary>
public sealed record CharacterPose
{
    public Hand Left { get; init; } = (-96, 122);
    public Hand Right { get; init; } = (92, 120);

    /// <summary>A thing held in both hands or thrown, which follows neither arm.</summary>
    public Hand Item { get; init; }

    public float LeftLeg { get; init; }
    public float RightLeg { get; init; }
    public float Lift { get; init; }
    public float Step { get; init; }

    /// <summary>Above zero taller and thinner, below it squashed.</summary>
    public float Stretch { get; init; }

    /// <summary>0 faces left, 1 right; in between the figure is turning round.</summary>
    public float Spin { get; init; }

    public float Lean { get; init; }
    public float Tilt { get; init; }

    /// <summary>How far the face slides over the head: to the right and up.</summary>
    public (float X, float Y) Look { get; init; }

    public bool Seated { get; init; }
    public Eyes Eyes { get; init; }
    public Brows Brows { get; init; }
    public Mouth Mouth { get; init; }
    public Emote Emote { get; init; }
}
