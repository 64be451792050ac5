namespace Quillora.Client.Data;

/// <summary>Localises the fixed text on its node when it starts, and again when asked.</summary>
public sealed class TextHelper : Component
{
    /// <summary>An empty id leaves the text as it is.</summary>
    public string stringId = "";

    public void SetText(string? stringId)
    {
        var text = Node.Require<Text>();
        var strings = StringManager.Instance;
        if (!string.IsNullOrEmpty(stringId))
        {
            text.Value = strings.GetString(stringId);
        }

        // A text that asks for "header" or "content" follows the language by itself; this moves one that names a font.
        var fontName = $"{strings.GetLanguageCode()}_{GameController.GetFontNameOnly(text.FontName)}";
        if (strings.Fonts.ContainsKey(fontName))
        {
            text.FontName = fontName;
        }
    }

    protected override void OnStart() => SetText(stringId);
}
