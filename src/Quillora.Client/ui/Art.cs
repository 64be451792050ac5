namespace Quillora.Client.Ui;

/// <summary>The pictures that ship with the application, by bare name.</summary>
public static class Art
{
    /// <summary>By element code, as they stand in the names of pictures.</summary>
    public static readonly IReadOnlyList<string> ElementNames = ["water", "fire", "nature", "ether", "light", "shadow"];

    public static Sprite? Get(string name) => Game.Current.Device.BuiltIn.LoadSprite(name);

    /// <summary>The six pictures "prefix_water" to "prefix_shadow" in the order of the element codes.</summary>
    public static Sprite?[] ByElement(string prefix) => [.. ElementNames.Select(element => Get($"{prefix}_{element}"))];
}
