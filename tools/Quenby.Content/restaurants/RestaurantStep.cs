/*
 * Reads the town file and the restaurants it names, then hands both to the bakers and writes one
 * config per baker method. Plan offers a single job for the whole folder, or none when it holds no
 * JSON, and Bake does the work when that job runs.
 */
namespace Quenby.Content;

/// <summary>Bakes content/Restaurants into the configs that describe rooms, furniture, recipes and tasks.</summary>
sealed class RestaurantStep : BakeStep
{
    const string Folder = "Restaurants";

    public override IEnumerable<BakeJob> Plan(Bakery bakery) =>
        bakery.Sources(Folder, "*.json") is { Count: > 0 } files ? [new BakeJob(Folder, files, output => Bake(bakery, output))] : [];

    static void Bake(Bakery bakery, JobOutput output)
    {
        SourceFile Source(string name) => bakery.Source($"{Folder}/{name}.json");
        void Write(string name, object config) => output.WriteJson($"Data/Configs/{name}.json", config);

        var town = Source("Town").Read<TownSource>();
        // The order of names in Town sets Rank, counted from 1, which TaskBaker uses for side
        // chapters and smoke. File is attached here because Name, Id and Fault work from it.
        var restaurants = town.Restaurants
            .Select((name, index) => Source(name).Read<RestaurantSource>() with { File = Source(name), Rank = index + 1 })
            .ToArray();
        var catalogue = new CatalogueBaker(town, restaurants);
        var tasks = new TaskBaker(town, restaurants);

        Write("RestaurantConfig", catalogue.Restaurants());
        Write("FurnitureConfig", catalogue.Furniture());
        Write("RecipeConfig", catalogue.Recipes());
        Write("TaskConfig", tasks.Tasks());
        Write("TaskAIConfigs", tasks.WorkerActions());
        Write("RestaurantFurnitureConfigs", new LayoutBaker(town, restaurants).Layouts());
        Write("Rooms", new SceneryBaker(Source("Scenery").Read<ScenerySource>(), restaurants).Rooms());
    }
}
