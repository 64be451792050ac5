namespace Quillora.LocalServer;

/// <summary>The item type codes that the server tells apart.</summary>
public enum ItemType
{
    Currency = 0,
    Egg = 1,
    Potion = 2,
    Tome = 3,
    Consumable = 4,
}
