namespace Quenby.Playtest;

/// <summary>One measurement. A limit that depends on the bare window is given as <c>TimesBare</c>; given both, the lower holds.</summary>
sealed record Figure(string What, double Value, string Unit, double? Limit = null, double? TimesBare = null, double? Least = null)
{
    public const string FirstFrame = "process start to first frame";
    public const string PeakMemory = "peak memory";
    public const string FrameTime = "frame time, 99th percentile";
    public const string FrameRate = "frames a second";
    public const string ProcessorTime = "processor seconds a second";

    public static double Megabytes(long bytes) => bytes / (1024.0 * 1024);

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
