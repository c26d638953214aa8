/*
 * Appends or overwrites text files a line at a time and lists file names; the write turns access
 * and path errors into false, while the listing lets them through.
 */
namespace Quenby;

public static class FileWriter
{
    /// <summary>Writes one line, and answers whether that worked.</summary>
    public static bool WriteToFile(string content, string path, bool append)
    {
        try
        {
            using var writer = new StreamWriter(path, append);
            writer.WriteLine(content);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
        // The writer is already flushed and closed here, so a failure to flush has returned false
        // too.
        Log.Info("Written to: " + path);
        return true;
    }

    public static string[] GetFilenames(string path, string extension) =>
        Array.ConvertAll(Directory.GetFiles(path, "*" + extension), file => Path.GetFileName(file));
}
