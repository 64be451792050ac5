namespace Quillora.Client.Shop;

/// <summary>The device's store, which sells the gem packs for real money. It reports on the main thread.</summary>
public interface IStore
{
    StorePlatform Platform { get; }

    /// <summary>Reports ready or a failure, and once ready delivers every purchase that is still pending.</summary>
    void SetUp(IReadOnlyList<StoreListing> listings, IStoreObserver observer);
}
