namespace Quenby.Platform;

/// <summary>The little that the game needs of the web: a small text, and a page in the browser.</summary>
public static class Web
{
    const int LargestText = 64 * 1024;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A host that names no scheme is reached by HTTPS.</summary>
    public static string Address(string host, string path) => (host.Contains("://") ? host : "https://" + host).TrimEnd('/') + path;

    /// <summary>Opens the path on the host or, when no host is set, the page that ships with the game. Answers whether a browser took it.</summary>
    public static bool OpenPage(string host, string path, string shippedPage)
    {
        if (host != "")
            return Application.OpenUrl(Address(host, path));
        if (ContentFiles.Locate(shippedPage) is { } file)
            return Application.OpenLocalPage(file);
        Log.Error($"There is no page {shippedPage}.");
        return false;
    }

    public static async Task<string> DownloadTextAsync(string address)
    {
        if (!Services.IsNetworkReachable)
            throw new HttpRequestException("The network is down.");
        using var client = new HttpClient { Timeout = Patience, MaxResponseContentBufferSize = LargestText };
        return await client.GetStringAsync(address).ConfigureAwait(false);
    }
}
