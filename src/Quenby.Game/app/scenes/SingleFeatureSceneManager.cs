namespace Quenby;

/// <summary>
/// The root of a full scene that runs one feature: releases the assets of the scene before, creates the feature with the scene,
/// opens its window once the scene is up, and disposes it last.
/// </summary>
public abstract class SingleFeatureSceneManager<TFeature> : SceneManager where TFeature : FeatureController
{
    protected override bool ifUnloadAssets => true;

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
