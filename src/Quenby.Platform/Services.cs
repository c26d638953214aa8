namespace Quenby.Platform;

/// <summary>The outside services. Each is its local implementation unless the host puts another in its place before boot.</summary>
public static class Services
{
    static Services() => Statics.Track(typeof(Services));

    public static IEventAnalytics EventAnalytics { get => field ??= new LocalEventAnalytics(); set; }
    public static IProductAnalytics ProductAnalytics { get => field ??= new LocalProductAnalytics(); set; }
    public static IAttribution Attribution { get => field ??= new LocalAttribution(); set; }
    public static ICrashReporting CrashReporting { get => field ??= new LocalCrashReporting(); set; }
    public static IBugReports BugReports { get => field ??= new LocalBugReports(); set; }

    public static bool IsNetworkReachable => !Settings.Current.offline;
}
