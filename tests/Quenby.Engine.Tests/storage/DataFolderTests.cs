/*
 * Checks the data folder on a real temporary directory: restart with a damaged file, refusal when
 * in use, and encoding of names.
 */
namespace Quenby.Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quenby-").FullName;

    /// <summary>
    /// Closes the data folder before deleting the directory, as files still open can block the
    /// deletion on Windows.
    /// </summary>
    public void Dispose()
    {
        DataFolder.Close();
        Statics.ResetAll();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_device_id_and_preferences_survive_a_restart_even_with_a_damaged_file()
    {
        DataFolder.Open(folder, folder);
        var deviceId = DataFolder.DeviceId;
        Preferences.SetInt("visits", 3);
        DataFolder.Close();
        // The text breaks off inside a key, so the 3 cannot be read from this file any more.
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"vis");

        DataFolder.Open(folder, folder);

        Assert.Equal((deviceId, 3), (DataFolder.DeviceId, Preferences.GetInt("visits")));
    }

    [Fact]
    public void A_folder_in_use_is_refused()
    {
        // FileShare.None keeps the lock file from being opened again while this stream lives.
        using var otherGame = new FileStream(Path.Combine(folder, "lock"), FileMode.Create, FileAccess.Write, FileShare.None);

        Assert.Contains("already running", Assert.Throws<DataFolderException>(() => DataFolder.Open(folder, folder)).Message);
    }

    [Fact]
    public void An_encoded_name_cannot_leave_its_folder() => Assert.Equal("%2e%2e%2f%41b", DataFolder.EncodeName("../Ab"));
}
