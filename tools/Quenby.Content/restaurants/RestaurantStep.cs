using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenby.Content;

/// <summary>Bakes content/Restaurants into the configs that describe rooms, furniture, recipes and tasks.</summary>
sealed class RestaurantStep : BakeStep
{
    const string Folder = "Restaurants";

    static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public override IEnumerable<BakeJob> Plan(Bakery bakery) =>
        bakery.Sources(Folder, "*.json") is { Count: > 0 } files ? [new BakeJob(Folder, files, output => Bake(bakery, output))] : [];

    static void Bake(Bakery bakery, JobOutput output)
    {
        SourceFile Source(string name) => bakery.Source($"{Folder}/{name}.json");
        void Write(string name, object config) => output.WriteJson($"Data/Configs/{name}.json", config);

        var town = Read<TownSource>(Source("Town"));
        var restaurants = town.Restaurants
            .Select((name, index) => Read<RestaurantSource>(Source(name)) with { File = Source(name), Rank = index + 1 })
            .ToArray();
        var catalogue = new CatalogueBaker(town, restaurants);
        var tasks = new TaskBaker(town, restaurants);

        Write("RestaurantConfig", catalogue.Restaurants());
        Write("FurnitureConfig", catalogue.Furniture());
        Write("RecipeConfig", catalogue.Recipes());
        Write("TaskConfig", tasks.Tasks());
        Write("TaskAIConfigs", tasks.WorkerActions());
        Write("RestaurantFurnitureConfigs", new LayoutBaker(town, restaurants).Layouts());
        Write("Rooms", new SceneryBaker(Read<ScenerySource>(Source("Scenery")), restaurants).Rooms());
    }

    static T Read<T>(SourceFile file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(file.Text, Strict) ?? throw file.Error("The file holds no record.");
        }
        catch (JsonException exception)
        {
            throw file.Error(exception.Message, (int)(exception.LineNumber ?? 0) + 1);
        }
    }
}
