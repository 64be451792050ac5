/*
 * Holds the shared look of the interface: font names, text sizes, spacing, control and popup
 * sizes, and colours. The Kit builders read these values as they create nodes, so changing one
 * alters the widgets that use it together. ElementColor is the one method, and turns an element
 * code into a colour.
 */
namespace Quillora.Client.Ui;

/// <summary>The colours, measures and fonts of the interface.</summary>
public static class Theme
{
    public const string HeaderFont = "header";
    public const string ContentFont = "content";

    public const float TitleSize = 56;
    public const float HeadingSize = 40;
    public const float BodySize = 32;
    public const float CaptionSize = 26;

    public const float SmallGap = 8;
    public const float Gap = 16;
    public const float Margin = 32;
    public const float BarHeight = 32;
    public const float FieldHeight = 88;

    public static readonly Vector2 ButtonSize = new(320, 96);
    public static readonly Vector2 SmallButtonSize = new(224, 80);
    public static readonly Vector2 TabSize = new(272, 80);
    public static readonly Vector2 SmallPopup = new(960, 600);
    public static readonly Vector2 MediumPopup = new(1280, 800);
    public static readonly Vector2 LargePopup = new(1680, 920);

    public static readonly Color Ink = Color.Parse("#1a1436");
    public static readonly Color Indigo = Color.Parse("#453d78");
    public static readonly Color Gold = Color.Parse("#ffe27a");
    public static readonly Color Text = Color.White;
    public static readonly Color MutedText = Color.Parse("#c3bcec");
    public static readonly Color DisabledText = Color.Parse("#b4b0c8");
    public static readonly Color Good = Color.Parse("#6fe06a");
    public static readonly Color Bad = Color.Parse("#ff6b6b");
    public static readonly Color Mana = Color.Parse("#4fc0ff");
    public static readonly Color Experience = Color.Parse("#ffc94a");
    public static readonly Color Dim = Color.Parse("#0c0820c0");

    /// <summary>
    /// Indexed by element code in the order of Art.ElementNames, so code 1 is fire and gives
    /// "#ff8a3c". A new element needs an entry in both lists and a higher bound in ElementColor, or
    /// its code falls through to MutedText.
    /// </summary>
    private static readonly Color[] ElementColors =
        [.. new[] { "#3fb5f0", "#ff8a3c", "#6ccb5a", "#5fe0d0", "#ffe98a", "#9a6be0" }.Select(Color.Parse)];

    /// <summary>The colour of an element's code; a neutral one for anything else.</summary>
    public static Color ElementColor(int element) => element is >= 0 and < 6 ? ElementColors[element] : MutedText;
}
