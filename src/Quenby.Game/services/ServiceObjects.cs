namespace Quenby;

/// <summary>The services' objects that exist before the first scene and stay for the whole run.</summary>
static class ServiceObjects
{
    public static void Create()
    {
        SceneObject.Create(nameof(ProductAnalyticsInit)).Add(new ProductAnalyticsInit { API_KEY = Settings.Current.analyticsApiKey });
        SceneObject.Create(nameof(IAPManager)).Add(new IAPManager { keepAcrossScenes = true });
    }
}
