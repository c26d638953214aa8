namespace Quenby;

public abstract partial class SceneManager
{
    static readonly string[] SharedAtlases = ["Common", "Loading", "Characters"];

    IEnumerator Setup()
    {
        Sprites.Expect([.. SharedAtlases, .. Atlases]);
        GameLoop.IsLoading = true;
        loadingScreen?.Show();
        var shownUntil = Clock.RealTime + (loadingScreen?.leastTimeShown ?? 0);
        var assets = AssetManager.Instance;
        if (ifUnloadAssets)
            assets.UnloadAssets();

        foreach (var label in assetLabels)
        {
            assets.LoadAssetLocationsByLabel(label);
            while (assets.GetAssetLocationStatus(label) == OperationStatus.None)
                yield return null;
            var located = assets.GetAssetLocationStatus(label) == OperationStatus.Succeeded;
            if (located)
                yield return LoadLabel(assets, label);
            if (!located || assets.GetAssetsStatus(label) == OperationStatus.Failed)
            {
                OnLabelFailed(assets, label);
                yield break;
            }
            if (label == AssetLabels.Common)
                SetLoadingTipsImage(assets);
        }

        // Waited out before the first views are shown, or their entrances would play unseen.
        yield return Wait.Until(() => Clock.RealTime >= shownUntil);
        if (!TryBuildFeatures())
            yield break;
        yield return Wait.Seconds(loadingScreenHideDelay);
        yield return Wait.Until(IfFeatureControllersReady);

        // Building a scene leaves much garbage and the last scene's pages of objects half empty. Collected once, all of it,
        // behind the loading screen, they go back to the system instead of lying committed until the next scene.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        IsSetupDone = true;
        GameLoop.IsLoading = false;
        loadingScreen?.Hide();
        Log.Info($"The scene {Object.Scene?.Name} takes input.");
        SaveNotice.ShowIfDue();
        SettingsNotice.ShowIfDue(this);
    }

    bool TryBuildFeatures()
    {
        try
        {
            SetupFeatureSystems();
            SetupInitialViews();
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            LoadingFailure.Open(error);
            return false;
        }
    }

    IEnumerator LoadLabel(AssetManager assets, string label)
    {
        assets.LoadAssetsByLabel(label);
        while (assets.GetAssetsStatus(label) == OperationStatus.None)
        {
            // Each label fills its own share of the bar, so that the bar never runs backwards.
            var progress = (Array.IndexOf(assetLabels, label) + assets.GetProgressByLabel(label)) / assetLabels.Length;
            (loadingScreen as LoadingProgressScreenView)?.SetCurrentProgress(progress);
            yield return null;
        }
        if (label == assetLabels[^1])
            (loadingScreen as LoadingProgressScreenView)?.SetCurrentProgress(1);
    }

    void OnLabelFailed(AssetManager assets, string label)
    {
        GameLoop.IsLoading = false;
        Log.Error($"The assets labelled {label} could not be loaded.");
        loadingScreen?.ShowFailure(retry: () =>
        {
            assets.UnloadAssets();
            StartRoutine(Setup());
        });
    }

    void SetLoadingTipsImage(AssetManager assets)
    {
        if (loadingScreen is LoadingTipsView tips
            && assets.GetSprite($"{ICON_LOADING_TIPS_PREFIX}0{Rng.Cosmetic.Next(NUM_OF_TIPS) + 1}") is { } tip)
            tips.SetLoadingTipsImage(tip);
    }
}
