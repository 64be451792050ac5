namespace Quillora.LocalServer;

/// <summary>An entry of the shop. An egg draw's only line gives the number of monsters.</summary>
public sealed record ShopOffer(
    string Id, string Name, string Description, string Type, string Icon, ItemAmount[] PackageItems, int Gold = 0, int Gem = 0)
{
    public const string DrawType = "insta-eggs";
    public const string GemPackType = "gems";
    public const string TomeType = "tome";
}
