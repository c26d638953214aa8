/*
 * Passes files through byte for byte under the path they have in the content folder, and first
 * reads those that end in .json to prove that they parse. The plan leaves the season table out,
 * since CalendarStep writes to that path itself.
 */
using System.Text.Json;

namespace Quenby.Content;

/// <summary>Copies what the game reads just as it is written: configs, string tables and pages. JSON must parse.</summary>
sealed class CopyStep : BakeStep
{
    static readonly JsonReaderOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public override string Version => "1";

    public override IEnumerable<BakeJob> Plan(Bakery bakery) =>
        bakery.Sources("Data", "*.json")
            .Concat(bakery.Sources("Strings", "*.json").Where(table => table.Name != CalendarStep.SeasonTable))
            .Concat(bakery.Sources("Pages", "*"))
            .Select(file => new BakeJob(file, output => Copy(file, output)));

    static void Copy(SourceFile file, JobOutput output)
    {
        if (file.Path.EndsWith(".json"))
            CheckJson(file);
        output.Write(file.Path, file.Bytes);
    }

    static void CheckJson(SourceFile file)
    {
        try
        {
            var reader = new Utf8JsonReader(file.Bytes, Lenient);
            // Skip passes over the whole top-level value, so the next Read throws if anything but
            // white space or comments follows it.
            while (reader.Read())
                reader.Skip();
        }
        catch (JsonException exception)
        {
            throw file.Error(exception.Message, (int)(exception.LineNumber ?? 0) + 1);
        }
    }
}
