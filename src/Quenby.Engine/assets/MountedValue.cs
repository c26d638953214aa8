namespace Quenby.Engine;

/// <summary>Something unchanging that is read from the content on first use, and again only when other folders are mounted.</summary>
sealed class MountedValue<T>(Func<T> read) where T : class
{
    readonly Lock gate = new();
    IReadOnlyList<string> roots = [];
    T? value;

    public T Value
    {
        get
        {
            // The window asks for its splash picture while the game is still booting.
            lock (gate)
            {
                if (value is null || (!ReferenceEquals(roots, ContentFiles.Roots) && !roots.SequenceEqual(ContentFiles.Roots)))
                    value = read();
                roots = ContentFiles.Roots;
                return value;
            }
        }
    }
}
