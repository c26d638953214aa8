namespace Quenby.Platform;

/// <summary>The purchases that have been made on this device and not yet confirmed. Every change is on disk at once.</summary>
sealed class StoreLedger
{
    public sealed class Transaction(string productId, bool isDeferred)
    {
        public readonly string id = Guid.NewGuid().ToString("N");
        public readonly string productId = productId;
        public bool isDeferred = isDeferred;
    }

    readonly List<Transaction> open = [];
    bool giftPlanted;

    public IReadOnlyList<Transaction> Open => open;

    static string FilePath => DataFolder.PathOf("store-ledger.json");

    public static StoreLedger Load() => RecordFile.ReadOrSetAside<StoreLedger>(FilePath) ?? new StoreLedger();

    public Transaction Add(string productId, bool isDeferred)
    {
        var transaction = new Transaction(productId, isDeferred);
        open.Add(transaction);
        try
        {
            Save();
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            open.Remove(transaction);
            throw;
        }
        return transaction;
    }

    public void PlantGiftOnce(string productId)
    {
        if (giftPlanted)
            return;
        giftPlanted = true;
        Add(productId, isDeferred: false);
    }

    public void Close(string transactionId)
    {
        if (open.RemoveAll(transaction => transaction.id == transactionId) > 0)
            Save();
    }

    public void Save() => RecordFile.Write(FilePath, this);
}
