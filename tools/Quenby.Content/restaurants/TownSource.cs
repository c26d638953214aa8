namespace Quenby.Content;

/// <summary>What the restaurants share: their order, the furniture types and the day chests.</summary>
sealed record TownSource(string[] Restaurants, int MaxSideTasks, TypeSource[] Types, DaySource[] Days)
{
    public TypeSource Type(string name) =>
        Types.FirstOrDefault(type => type.Name == name) ?? throw new InvalidDataException($"Town.json has no furniture type {name}.");
}

/// <summary>A furniture type; its place in the list is its number. <c>UsedFrom</c> is the front cell, from 1, at which a cook stands.</summary>
sealed record TypeSource(string Name, int Depth, int Width, int Height, int UsedFrom = -1)
{
    public bool IsSurface => Name is "WALLPAPER" or "FLOOR";
    public bool IsOnWall => Name.StartsWith("WALLDECOR", StringComparison.Ordinal);
    public bool IsCarpet => Name.StartsWith("CARPET", StringComparison.Ordinal);
    public bool IsOnFloor => !IsSurface && !IsOnWall && !IsCarpet;
}

sealed record DaySource(int Stars, Dictionary<string, int> Rewards);

/// <summary>The landscape around the rooms, and each room's own surroundings, which are dark while it is locked.</summary>
sealed record ScenerySource(string GroundColor, PropsSource Outdoors, Dictionary<string, PropsSource> Rooms);

/// <summary>Sprite names with their world positions, [x, y] or [x, y, 1] for a mirrored one.</summary>
sealed record PropsSource(
    Dictionary<string, float[][]>? Ground = null,
    Dictionary<string, float[][]>? Behind = null,
    Dictionary<string, float[][]>? Front = null,
    Dictionary<string, float[][]>? WhenOpen = null);
