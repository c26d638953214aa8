/*
 * Holds the restaurants as plain records in a list that keeps whatever order it was filled in,
 * since nothing here sorts by rank or checks for repeated ids. DecorationManager looks names up
 * with FindLast, so of two entries sharing an id the later wins.
 */
namespace Quenby;

/// <summary>The restaurants, in their order.</summary>
public sealed class RestaurantConfigs
{
    public const string FilePath = "Data/Configs/RestaurantConfig";

    public List<RestaurantConfig> RestaurantConfigsList = [];

    public sealed class RestaurantConfig
    {
        public string id = "";
        public string referenceName = "";
        public string restaurantNameTextId = "";
        public int rankId;

        /// <summary>
        /// Leaves the texts empty and the rank at 0 until the fields are set.
        /// </summary>
        public RestaurantConfig() { }

        public RestaurantConfig(string id, string referenceName, string restaurantNameTextId, int rankId)
        {
            this.id = id;
            this.referenceName = referenceName;
            this.restaurantNameTextId = restaurantNameTextId;
            this.rankId = rankId;
        }

        public string Id => id;
        public string ReferenceName => referenceName;
        public string RestaurantNameTextId => restaurantNameTextId;
        public int RankId => rankId;
    }
}
