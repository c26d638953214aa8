using System.Globalization;
using System.Text.Json;

namespace Quenby.Engine;

/// <summary>Small named values of this device. Changes reach the disk at <see cref="Flush"/> and when the game closes.</summary>
public static class Preferences
{
    // Twin copies, because the save is decrypted with a value that is kept here.
    static readonly string[] fileNames = ["preferences.json", "preferences.backup"];

    static Dictionary<string, string> values = [];
    static bool changed;
    static volatile bool lastWriteFailed;

    static Preferences() => Statics.Track(typeof(Preferences), () => values = []);

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => changed |= values.Remove(key);

    public static void Flush()
    {
        if (!changed)
            return;
        // A flush that is still being written in the background must not land over this one.
        BackgroundWriter.Drain();
        WriteAll(Json.Write(values, indent: true));
        changed = false;
    }

    /// <summary>
    /// As <see cref="Flush"/>, but the files are written by the <see cref="BackgroundWriter"/>, in turn with the writes asked for
    /// before and after, so that a frame never waits for the disk. Values that fail to land are written again at the next flush.
    /// </summary>
    public static async Task FlushInBackground()
    {
        if (!changed)
            return;
        var text = Json.Write(values, indent: true);
        changed = false;
        try
        {
            await BackgroundWriter.Run(() => WriteAll(text));
        }
        catch
        {
            changed = true;
            throw;
        }
    }

    /// <summary>Whether the last write of the preferences failed. It is safe to read from the background writer.</summary>
    public static bool LastWriteFailed => lastWriteFailed;

    static void WriteAll(string text)
    {
        try
        {
            foreach (var fileName in fileNames)
                AtomicFile.Write(DataFolder.PathOf(fileName), text);
            lastWriteFailed = false;
        }
        catch
        {
            lastWriteFailed = true;
            throw;
        }
    }

    internal static void Load()
    {
        values = [];
        changed = lastWriteFailed = false;
        foreach (var path in fileNames.Select(DataFolder.PathOf).Where(File.Exists))
        {
            try
            {
                values = Json.Read<Dictionary<string, string>>(File.ReadAllText(path));
                return;
            }
            catch (JsonException error)
            {
                Log.Error($"Unreadable preferences were kept as {AtomicFile.SetAside(path)}: {error.Message}");
                changed = true;
            }
        }
    }
}
