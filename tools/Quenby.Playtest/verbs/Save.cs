/*
 * Starts a new game on an empty or missing folder, applies the named edit while that game is open,
 * and prints how to open the result.
 */
namespace Quenby.Playtest;

/// <summary>Writes a data folder that opens the game at a later point.</summary>
static class Save
{
    [Verb("save", "new|after-tutorial|mid-game|finished DIR")]
    static bool Run(Arguments arguments)
    {
        var name = arguments.Word("The save's name");
        var folder = Path.GetFullPath(arguments.Word("The folder"));
        arguments.End();
        var edit = Saves.Named.GetValueOrDefault(name) ?? throw new UsageException($"There is no save \"{name}\".");
        // Must come before Play.New, which is given this folder as its data directory.
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new UsageException($"{folder} is not empty, and a save in it would be changed.");

        using (Play.New(new PlayOptions { DataDirectory = folder, Start = DateTimeOffset.UtcNow }))
            edit();
        // Told only once the game has been disposed.
        Console.WriteLine($"Wrote \"{name}\". Open it with: {DataFolder.DataVariable}={folder} ./play");
        return true;
    }
}
