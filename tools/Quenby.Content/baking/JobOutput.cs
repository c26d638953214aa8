using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quenby.Content;

/// <summary>Takes the files that a job makes, by their paths below the baked content folder.</summary>
sealed class JobOutput(string root)
{
    static readonly JsonSerializerOptions Readable =
        new() { IncludeFields = true, WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public List<string> Paths { get; } = [];

    public void Write(string path, byte[] bytes)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);

        // Moved into place whole, since a running game may be reading the folder.
        File.WriteAllBytes(file + ".tmp", bytes);
        File.Move(file + ".tmp", file, overwrite: true);
        lock (Paths)
            Paths.Add(path);
    }

    public void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes records, anonymous objects or JSON nodes under their members' exact names, enums as numbers.</summary>
    public void WriteJson(string path, object value) => Write(path, JsonSerializer.SerializeToUtf8Bytes(value, Readable));
}
