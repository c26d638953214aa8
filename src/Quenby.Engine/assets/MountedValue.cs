namespace Quenby.Engine;

/// <summary>Something unchanging that is read from the content on first use, and again only when other folders are mounted.</summary>
sealed class MountedValue<T>(Func<T> read) where T : class
{
    IReadOnlyList<string> roots = [];
    T? value;

    public T Value
    {
        get
        {
            if (value is null || (!ReferenceEquals(roots, ContentFiles.Roots) && !roots.SequenceEqual(ContentFiles.Roots)))
                value = read();
            roots = ContentFiles.Roots;
            return value;
        }
    }
}
