/*
 * Reads a small version file, compares it with the installed version and raises a notice if an
 * update is forced. OnStart runs CheckVersion as a routine, which waits for Download to fill
 * versionData and takes null as failure. The notice's button leads to OpenAppstore, which opens
 * the address from the same data and quits.
 */
namespace Quenby;

/// <summary>The version file on the content host.</summary>
public sealed class VersionData
{
    public string? minVersion, androidVersion, iosVersion;
    public bool forceUpdate;
    public string? message, androidUrl, iosUrl;
}

/// <summary>Tells the player when this version is too old to go on with. If the check cannot be made, play goes on.</summary>
public sealed class VersionManager : Component
{
    public const string VersionFilePath = "/qzv/VersionConfig/qzv_version.json";

    const string ShippedVersionFile = "Data/VersionConfig/qzv_version";
    const int Attempts = 3;
    const float RetryDelay = 1;

    /// <summary>Empty for the file that ships with the game.</summary>
    public string versionFileUrl = Settings.Current.contentHost is { Length: > 0 } host ? Web.Join(host, VersionFilePath)?.AbsoluteUri ?? "" : "";

    public VersionAlertView? versionAlertWindow;

    VersionData? versionData;

    public void OpenAppstore()
    {
        // The store is handed the address at once; whether it opened no longer matters to a game that is quitting.
        _ = Application.OpenUrl(versionData?.androidUrl);
        Application.Quit();
    }

    protected override void OnStart() => StartRoutine(CheckVersion());

    IEnumerator CheckVersion()
    {
        if (versionAlertWindow != null)
            Listening.On(versionAlertWindow.UpdateButton.Clicked, OpenAppstore);
        else
            Log.Error("versionAlertWindow not found");

        yield return Download();
        if (versionData == null)
        {
            Log.Error("Failed to download version file after multiple retries");
            yield break;
        }

        // The Android version wins when it is given; minVersion is the fallback.
        var requiredText = string.IsNullOrEmpty(versionData.androidVersion) ? versionData.minVersion : versionData.androidVersion;
        if (!Version.TryParse(requiredText, out var required) || !Version.TryParse(Application.Version, out var installed))
        {
            Log.Warning($"Versions \"{requiredText}\" and \"{Application.Version}\" cannot be compared; the check is skipped.");
            yield break;
        }

        // Versions compare part by part as numbers: with 1.10.0 required, 1.9.0 is too old. A part
        // left out ranks below zero, so an installed 1.2 is older than a required 1.2.0. Without
        // forceUpdate an old version is only logged.
        if (installed >= required)
            versionAlertWindow?.Object.SetActive(false);
        else if (versionData.forceUpdate)
        {
            // Localization is started before SetWindowActive assigns the text keys, and gets a
            // frame in between.
            Localization.Initialize();
            yield return null;
            versionAlertWindow?.SetWindowActive();
        }
        Log.Info($"{required} {(installed < required ? ">" : "=<")} {installed}");
    }

    IEnumerator Download()
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var download = ReadVersionFileAsync();
            // A routine cannot await, so it polls the task. A failed task does not throw here,
            // which lets the loop log it and try again.
            yield return Wait.Until(() => download.IsCompleted);
            if (download.IsCompletedSuccessfully)
            {
                versionData = download.Result;
                yield break;
            }
            // A cancelled task carries no exception, hence the fallback text.
            Log.Info($"Failed to download version file ({attempt}): {download.Exception?.GetBaseException().Message ?? "timed out"}");
            yield return Wait.Seconds(RetryDelay);
        }
    }

    /// <summary>
    /// Being async, it keeps a throw inside the task, so one raised while parsing counts as a
    /// failed attempt just as a broken download does.
    /// </summary>
    async Task<VersionData> ReadVersionFileAsync() =>
        Json.Read<VersionData>(versionFileUrl == "" ? ContentFiles.ReadText(ShippedVersionFile) ?? "" : await Web.DownloadTextAsync(versionFileUrl));
}
