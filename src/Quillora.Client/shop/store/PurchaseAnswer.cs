namespace Quillora.Client.Shop;

/// <summary>What the store is told about a purchase that it has delivered.</summary>
public enum PurchaseAnswer
{
    Complete,

    /// <summary>The store keeps the purchase until it is confirmed.</summary>
    Pending,
}
