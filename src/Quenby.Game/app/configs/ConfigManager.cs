namespace Quenby;

/// <summary>Every config file, read once at start. Callers share the records; nothing is copied.</summary>
public static partial class ConfigManager
{
    const int UNLOCK_EVENTS_LEVEL = 5;

    static FurnitureConfigs furnitureConfigs = new();
    static ItemConfigs itemConfigs = new();
    static RecipeConfigs recipeConfigs = new();
    static ShopConfigs shopConfigs = new();
    static RestaurantConfigs restaurantConfigs = new();
    static RoomsConfig roomsConfig = new();
    static RestaurantFurnitureConfigs restaurantFurnitureConfigs = new();
    static TaskConfigs taskConfigs = new();
    static CurrencyConfigs currencyConfigs = new();
    static BoostersConfigs boostersConfigs = new();
    static CheatsConfigs cheatsConfigs = new();
    static VFXConfigs vfxConfigs = new();
    static AICharactersConfig aiCharactersConfigs = new();
    static TaskAIConfigs taskAIConfigs = new();
    static AudioConfigs audioConfigs = new();
    static TutorialConfigs tutorialConfigs = new();
    static CutsceneConfigs cutsceneConfigs = new();
    static PlayerDataStorageConfig playerDataStorageConfig = new();
    static LobbyAIManagerConfig lobbyAIManagerConfig = new();
    static Match3GeneralConfigs match3GeneralConfigs = new();
    static PiggyBankEventConfigs piggyBankConfigs = new();
    static DailyLoginConfigs dailyLoginConfigs = new();
    static SeasonPassConfigs seasonPassConfigs = new();

    static Func<string, string?> readText = ContentFiles.ReadText;
    static readonly List<ContentFault> faults = [];

    static ConfigManager() => Statics.Track(typeof(ConfigManager), faults.Clear);

    /// <summary>Every file has been read, and none was empty.</summary>
    public static bool IsComplete { get; private set; }

    /// <summary>The files of the last load that were empty or could not be used, each once for each key to blame.</summary>
    public static IReadOnlyList<ContentFault> Faults => faults;

    public static void Initialize() => Initialize(ContentFiles.ReadText);

    /// <summary>Loads through a reader that gives the text of a resource path, or null when there is no such file.</summary>
    public static void Initialize(Func<string, string?> reader)
    {
        Log.Info("ConfigManager Initialize");
        readText = reader;
        LoadConfig();
    }

    /// <summary>
    /// A missing or broken file is named and keeps its holder as it was, and the load goes on to the files after it, so that
    /// one error names every file to mend; it ends the load once all have been read. No file's checks read another's holder
    /// but the store's, which reads the shop and the piggy banks as they stand.
    /// </summary>
    /// <exception cref="ContentException">A file is missing or broken; the error names each one, with each of its keys.</exception>
    public static void LoadConfig()
    {
        IsComplete = false;
        faults.Clear();
        var broken = new List<ContentException>();
        foreach (var load in Steps)
        {
            try
            {
                load();
            }
            catch (ContentException error)
            {
                broken.Add(error);
                faults.AddRange(error.Faults);
            }
        }
        IsComplete = faults.Count == 0;
        if (broken is [var only])
            throw only;
        if (broken.Count > 1)
            throw new ContentException([.. broken.SelectMany(error => error.Faults)], string.Join("\n", broken.Select(error => error.Message)));
    }

    // In the order in which the files are read; the task-type map is built from the tasks just read.
    static readonly Action[] Steps =
    [
        () => Load(ref furnitureConfigs, FurnitureConfigs.FilePath),
        () => Load(ref itemConfigs, ItemConfigs.FilePath),
        () => Load(ref recipeConfigs, RecipeConfigs.FilePath),
        () => Load(ref shopConfigs, ShopConfigs.FilePath),
        () => Load(ref restaurantConfigs, RestaurantConfigs.FilePath),
        () => Load(ref roomsConfig, RoomsConfig.FilePath),
        LoadRestaurantFurnitureConfigs,
        () =>
        {
            Load(ref taskConfigs, TaskConfigs.FilePath);
            InitializeTaskTypeMappingList();
        },
        () => Load(ref currencyConfigs, CurrencyConfigs.FilePath),
        () => Load(ref boostersConfigs, BoostersConfigs.FilePath),
        () => Load(ref cheatsConfigs, CheatsConfigs.FilePath),
        () => Load(ref vfxConfigs, VFXConfigs.FilePath),
        () => Load(ref aiCharactersConfigs, AICharactersConfig.FilePath),
        () => Load(ref taskAIConfigs, TaskAIConfigs.FilePath),
        () => Load(ref audioConfigs, AudioConfigs.FilePath),
        () => Load(ref tutorialConfigs, TutorialConfigs.FilePath),
        () => Load(ref cutsceneConfigs, CutsceneConfigs.FilePath),
        () => Load(ref playerDataStorageConfig, PlayerDataStorageConfig.FilePath),
        () => Load(ref lobbyAIManagerConfig, LobbyAIManagerConfig.FilePath),
        () => Load(ref match3GeneralConfigs, Match3GeneralConfigs.FilePath),
        () => Load(ref piggyBankConfigs, PiggyBankEventConfigs.FilePath),
        () => Load(ref dailyLoginConfigs, DailyLoginConfigs.FilePath),
        () => Load(ref seasonPassConfigs, SeasonPassConfigs.FilePath),
        CheckStorePrices,
    ];

    public static void LoadRestaurantFurnitureConfigs() => Load(ref restaurantFurnitureConfigs, RestaurantFurnitureConfigs.FilePath);

    public static int GetLevelToUnlockEvents() => UNLOCK_EVENTS_LEVEL;

    public static int GetMaxLives() => currencyConfigs.MaxLives;

    public static int GetLivesPurchaseCost() => currencyConfigs.CostToPurchaseAllLives;

    public static int GetLivesRefillTimeInSeconds() => currencyConfigs.TimeToRefillLivesInSeconds;

    public static VFXConfigs GetVFXConfigs() => vfxConfigs;

    public static AudioConfigs GetAudioConfigs() => audioConfigs;

    public static PlayerDataStorageConfig GetPlayerDataStorageConfig() => playerDataStorageConfig;

    // The store reads its catalogue only when it connects, and one that cannot be read just keeps the shop closed; but a
    // catalogue that reads is held at start to the rule of the other configs: each pack that the game sells has a price there,
    // which the shop can show and sell.
    static void CheckStorePrices()
    {
        if (readText(LocalStore.CataloguePath) is not { } catalogue)
            return;
        var sold = IAPManager.ProductIds().Select(Settings.Current.PackName).Distinct();
        if (LocalStore.UnusablePrices(catalogue, sold) is { Count: > 0 } refused)
            throw Refused(LocalStore.CataloguePath, refused);
    }

    static void Load<T>(ref T holder, string path) where T : class, new()
    {
        var text = readText(path) ?? throw new ContentException(ContentFault.At(path), $"Config {path} is missing");
        if (text.Length == 0)
        {
            Log.Error($"Config {path} is empty");
            faults.Add(ContentFault.At(path));
            return;
        }
        T read;
        IReadOnlyList<RefusedValueException> refused;
        try
        {
            read = Json.Read<T>(text, out refused);
        }
        catch (System.Text.Json.JsonException exception)
        {
            throw new ContentException(ContentFault.At(path, exception), $"Config {path} cannot be read: {exception.Message}", exception);
        }
        if (refused.Count > 0)
            throw Refused(path, [.. refused.Select(refusal => (refusal.Key, refusal.Message))]);
        holder = read;
    }

    /// <summary>A file each of whose refused values is named, by its key from the root and why.</summary>
    static ContentException Refused(string path, IReadOnlyList<(string Key, string Why)> refused) => new(
        [.. refused.Select(refusal => ContentFault.At(path, refusal.Key))],
        $"Config {path} cannot be read: " + string.Join(" ", refused.Select(refusal => $"[{refusal.Key}] {refusal.Why}")));
}
