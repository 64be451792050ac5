namespace Quillora.Client.Shop;

/// <summary>The kind of device whose store the game talks to.</summary>
public enum StorePlatform
{
    Android,
    IPhone,
    Mac,
}
