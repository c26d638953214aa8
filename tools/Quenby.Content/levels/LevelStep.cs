namespace Quenby.Content;

/// <summary>Turns the level sketches into the files that the game reads.</summary>
sealed class LevelStep : BakeStep
{
    const string Folder = "Data/Levels";

    public override string Version => "1";

    public override IEnumerable<BakeJob> Plan(Bakery bakery)
    {
        // One job for all, since a level has to know whether it is the last.
        var files = bakery.Sources(Folder, "*.txt").OrderBy(file => file.Path, StringComparer.Ordinal).ToList();
        if (files.Count > 0)
            yield return new BakeJob(Folder, files, output => Bake(files, output));
    }

    static void Bake(List<SourceFile> files, JobOutput output)
    {
        foreach (var (index, file) in files.Index())
        {
            var number = index + 1;
            if (Path.GetFileName(file.Path) != $"level{number:000}.txt")
                throw file.Error($"Levels are numbered without gaps: expected level{number:000}.txt here.");
            output.WriteText($"{Folder}/level{number}.json", new LevelWriter(LevelSketch.Parse(file)).Write(number, isLast: number == files.Count));
        }
    }
}
