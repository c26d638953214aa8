/*
 * Hands out one shared instance of each outside service. A getter builds the local implementation
 * on its first read and keeps it, so a service that nobody asks for is never constructed. An
 * assigned instance is what later reads return, while code that already holds the earlier one, or
 * has subscribed to it, stays with that one.
 */
namespace Quenby.Platform;

/// <summary>The outside services. Each is its local implementation unless the host puts another in its place before boot.</summary>
public static class Services
{
    static Services() => Statics.Track(typeof(Services));

    public static ICloudAuth Auth { get => field ??= new LocalCloudAuth(); set; }
    public static IGoogleSignIn Google { get => field ??= new LocalGoogleSignIn(); set; }
    public static IFacebookLogin Facebook { get => field ??= new LocalFacebookLogin(); set; }
    public static IGameCenter GameCenter { get => field ??= new LocalGameCenter(); set; }
    public static IAppleSignIn Apple { get => field ??= new LocalAppleSignIn(); set; }
    public static IKeyStore KeyStore { get => field ??= new LocalKeyStore(); set; }
    public static ICloudDocuments Documents { get => field ??= new LocalCloudDocuments(); set; }
    public static ISavedGames SavedGames { get => field ??= new LocalSavedGames(); set; }
    public static IStore Store { get => field ??= new LocalStore(); set; }
    public static IEventAnalytics EventAnalytics { get => field ??= new LocalEventAnalytics(); set; }
    public static IProductAnalytics ProductAnalytics { get => field ??= new LocalProductAnalytics(); set; }
    public static IAttribution Attribution { get => field ??= new LocalAttribution(); set; }
    public static ICrashReporting CrashReporting { get => field ??= new LocalCrashReporting(); set; }
    public static IBugReports BugReports { get => field ??= new LocalBugReports(); set; }

    /// <summary>
    /// Asks the current settings at each read, so replacing Settings.Current takes effect at once.
    /// </summary>
    public static bool IsNetworkReachable => !Settings.Current.offline;
}
