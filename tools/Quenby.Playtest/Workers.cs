using System.Diagnostics;
using System.Text.Json;

namespace Quenby.Playtest;

/// <summary>Runs this tool again in other processes, since one process can hold only one game.</summary>
static class Workers
{
    /// <summary>Starts the tool with these words; its output is redirected.</summary>
    public static Process Start(params IEnumerable<string> words) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, .. words]) { RedirectStandardOutput = true })!;

    /// <summary>Runs the command lines side by side and gathers what each of them <see cref="Report"/>s.</summary>
    public static List<T> Gather<T>(IEnumerable<string> commands) => [.. commands.Select(Read<T>).ToList().SelectMany(worker => worker.Result)];

    public static void Report<T>(T result) => Console.WriteLine(JsonSerializer.Serialize(result));

    static async Task<List<T>> Read<T>(string command)
    {
        using var worker = Start(command.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var output = await worker.StandardOutput.ReadToEndAsync();
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonSerializer.Deserialize<T>(line)!)];
    }
}
