/*
 * Wakes as a component kept across scenes and initialises two analytics instances with the same
 * key: the default one, and a non-batching one whose upload period is zero. Both calls read
 * API_KEY during OnWake, so it must be set before then.
 */
namespace Quenby;

/// <summary>Starts the product analytics service's two instances. It must wake before the first event is sent.</summary>
public sealed class ProductAnalyticsInit : Component
{
    public string API_KEY = "";

    static ProductAnalyticsInit() => Statics.Track(typeof(ProductAnalyticsInit));

    public static ProductAnalyticsInit? Instance { get; private set; }

    public void InitProductAnalytics() => Services.ProductAnalytics.Initialize(IProductAnalytics.DefaultInstance, API_KEY);

    public void InitProductAnalyticsNonBatching() => Services.ProductAnalytics.Initialize(Analytics.NonBatchingInstance, API_KEY, uploadPeriodSeconds: 0);

    protected override void OnWake()
    {
        if (Instance.IsAlive())
            Object.Destroy();
        else
            Scenes.KeepAcrossScenes((Instance = this).Object);
        InitProductAnalytics();
        InitProductAnalyticsNonBatching();
    }
}
