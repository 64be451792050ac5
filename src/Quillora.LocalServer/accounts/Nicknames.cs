namespace Quillora.LocalServer;

/// <summary>What a player may be called.</summary>
internal static class Nicknames
{
    /// <summary>What the client is told while the player has no name.</summary>
    public const string None = "#";

    /// <summary>Angle brackets are refused because the client's labels would read them as markup.</summary>
    public static bool IsValid(string name) =>
        name.Length is >= 2 and <= 20 && !name.Any(letter => char.IsControl(letter) || letter is '<' or '>');
}
