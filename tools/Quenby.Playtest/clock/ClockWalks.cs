namespace Quenby.Playtest;

/// <summary>Seeded walks of paid time; a failing walk is named by its seed and its moves, and the first thing that went wrong.</summary>
public static class ClockWalks
{
    public enum Kind
    {
        /// <summary>One device, its clock set back and put right.</summary>
        OneDevice,

        /// <summary>Those paths, with a second device of the account taking the save between their moves.</summary>
        SharedSave,

        /// <summary>Both devices of an account acting, the first at the right clock: <see cref="AccountWalk"/>.</summary>
        TwoDevices,
    }

    /// <summary>Walks the seed; null if it held, else the seed, the moves and the first thing that went wrong.</summary>
    public static string? Try(Kind kind, int seed)
    {
        string moves = "";
        try
        {
            if (kind == Kind.TwoDevices)
            {
                var plan = AccountWalk.Random(seed);
                moves = plan.ToString();
                using var walk = new AccountWalk(plan);
                walk.Run();
            }
            else
            {
                var steps = kind == Kind.OneDevice ? ClockWalk.Random(seed) : ClockWalk.WithOtherDevice(seed, ClockWalk.Random(seed));
                moves = string.Join(" | ", steps);
                using var walk = new ClockWalk(shared: kind == Kind.SharedSave);
                walk.Run(steps);
                walk.CheckPeriods();
            }
            return null;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return $"seed {seed}: {moves}\n  {failure.Message.Split('\n')[0]}";
        }
    }

    /// <summary>The failures of the walks from this seed on.</summary>
    public static List<string> Failures(Kind kind, int firstSeed, int walks) =>
        [.. Enumerable.Range(firstSeed, walks).Select(seed => Try(kind, seed)).OfType<string>()];
}
