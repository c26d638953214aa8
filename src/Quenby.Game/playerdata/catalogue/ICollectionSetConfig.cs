namespace Quenby;

/// <summary>A furniture or recipe set's config, which the catalogue merges into the saved set of the same id.</summary>
public interface ICollectionSetConfig
{
    string Id { get; }
}
