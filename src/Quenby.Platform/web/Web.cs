using System.Text.RegularExpressions;

namespace Quenby.Platform;

/// <summary>The little that the game needs of the web: a small text, and a page in the browser.</summary>
public static partial class Web
{
    const int LargestText = 64 * 1024;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The path after the host's own path, and the host's query after both; none unless the host is an http or https address
    /// or a host alone, which is reached by HTTPS. The host's fragment points into its own page, so no other page takes it.
    /// A user name or password before the host is refused: "good.example@evil.example" reads as one host and opens the other.
    /// </summary>
    public static Uri? Join(string host, string path)
    {
        if (!Uri.TryCreate(SchemeName.IsMatch(host) ? host : "https://" + host, UriKind.Absolute, out var root)
            || root.Scheme is not ("http" or "https") || root.Host == "" || root.UserInfo != "")
            return null;
        return new UriBuilder(root) { Path = root.AbsolutePath.TrimEnd('/') + path, Fragment = "" }.Uri;
    }

    /// <summary>The path on the host or, when no host is set, the page that ships with the game; none when there is no such page.</summary>
    public static Uri? PageAddress(string host, string path, string shippedPage)
    {
        if (host != "")
            return Join(host, path);
        if (ContentFiles.Locate(shippedPage) is { } file)
            return new Uri(Path.GetFullPath(file));
        Log.Error($"There is no page {shippedPage}.");
        return null;
    }

    // A host and its port, as in "ok.example:8080", read as a scheme and a path too; a port is digits alone.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9+.\-]*:(?!\d+(?:[/?#]|\z))")]
    private static partial Regex SchemeName { get; }

    public static async Task<string> DownloadTextAsync(string address)
    {
        if (!Services.IsNetworkReachable)
            throw new HttpRequestException("The network is down.");
        using var client = new HttpClient { Timeout = Patience, MaxResponseContentBufferSize = LargestText };
        return await client.GetStringAsync(address).ConfigureAwait(false);
    }
}
