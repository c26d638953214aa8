namespace Quenby.Engine;

/// <summary>The characters typed in this frame. Backspace and Enter come as '\b' and '\r'.</summary>
public static class Keyboard
{
    static string pending = "";

    static Keyboard() => Statics.Track(typeof(Keyboard));

    public static string Typed { get; private set; } = "";

    public static void ReportTyped(char character) => pending += character;

    internal static void Sample() => (Typed, pending) = (pending, "");
}
