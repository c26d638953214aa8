namespace Quenby.Platform;

/// <summary>The device's store for secrets.</summary>
public interface IKeyStore
{
    byte[]? Get(string name);

    void Set(string name, byte[] value);

    void Delete(string name);
}

/// <summary>Keeps each secret in a file that only its owner can read.</summary>
public sealed class LocalKeyStore : IKeyStore
{
    public byte[]? Get(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Set(string name, byte[] value) => AtomicFile.Write(PathOf(name), value, ownerOnly: true);

    public void Delete(string name) => RecordFile.Delete(PathOf(name));

    static string PathOf(string name) => Path.Combine(DataFolder.Root, "keys", DataFolder.EncodeName(name));
}
