namespace Quenby.Platform;

/// <summary>The little that the game needs of the web: a small text, and a page in the browser.</summary>
public static class Web
{
    const int LargestText = 64 * 1024;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A host that names no scheme is reached by HTTPS.</summary>
    public static string Address(string host, string path) => (host.Contains("://") ? host : "https://" + host).TrimEnd('/') + path;

    /// <summary>The path on the host or, when no host is set, the page that ships with the game; none when there is no such page.</summary>
    public static Uri? PageAddress(string host, string path, string shippedPage)
    {
        if (host != "")
            return Uri.TryCreate(Address(host, path), UriKind.Absolute, out var page) ? page : null;
        if (ContentFiles.Locate(shippedPage) is { } file)
            return new Uri(Path.GetFullPath(file));
        Log.Error($"There is no page {shippedPage}.");
        return null;
    }

    public static async Task<string> DownloadTextAsync(string address)
    {
        if (!Services.IsNetworkReachable)
            throw new HttpRequestException("The network is down.");
        using var client = new HttpClient { Timeout = Patience, MaxResponseContentBufferSize = LargestText };
        return await client.GetStringAsync(address).ConfigureAwait(false);
    }
}
