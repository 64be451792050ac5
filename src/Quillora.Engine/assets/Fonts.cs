namespace Quillora.Engine;

/// <summary>The fonts that texts ask for by name. Replacing one changes every text that uses it.</summary>
public sealed class Fonts
{
    private readonly Dictionary<string, Font> byName = [];

    public static void Set(string name, Font font) => Game.Current.Shared<Fonts>().byName[name] = font;

    public static Font? Get(string name) => Game.Current.Shared<Fonts>().byName.GetValueOrDefault(name);
}
