namespace Quenby;

/// <summary>The root of a scene that runs one feature: creates it with the scene, opens its window once the scene is up, and disposes it last.</summary>
public abstract class SingleFeatureSceneManager<TFeature> : SceneManager where TFeature : FeatureController
{
    /// <summary>The subclass's own field for the feature, which this class fills and empties.</summary>
    protected abstract ref TFeature? Feature { get; }

    public override void Dispose()
    {
        base.Dispose();
        Drop(ref Feature);
    }

    protected abstract TFeature CreateFeature();

    protected override void SetupFeatureSystems()
    {
        base.SetupFeatureSystems();
        Feature = CreateFeature();
        ifFeatureControllersReady = true;
    }

    protected override void SetupInitialViews()
    {
        base.SetupInitialViews();
        Feature?.DisplayUI();
    }
}
