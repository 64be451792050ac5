namespace Quillora.Client.Shop;

/// <summary>What only some stores offer.</summary>
public interface IStoreExtras
{
    /// <summary>Delivers earlier purchases again, then tells whether that worked.</summary>
    void Restore(Action<bool> finished);
}
