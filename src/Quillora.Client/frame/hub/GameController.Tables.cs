/*
 * Builds the shared colours and look-up tables once per run, as static values. The element tables
 * are dictionaries with no fallback, so indexing one with a number it does not list throws.
 * GetFontNameOnly reads fontRegexList in order and stops at the first pattern that matches.
 */
using System.Text.RegularExpressions;
using Quillora.Rules;

namespace Quillora.Client.Frame;

// The shared colours and look-up tables.
public sealed partial class GameController
{
    /// <summary>
    /// This constructor takes fractions, so 0.5 is half opacity, while FromBytes takes values from
    /// 0 to 255.
    /// </summary>
    public static readonly Color ColorDisabled = new(1, 1, 1, 0.5f);
    public static readonly Color ColorTabLabelNormal = Color.FromBytes(178, 178, 178);
    public static readonly Color ColorTabLabelSelected = Color.FromBytes(255, 255, 255);
    /// <summary>
    /// An alpha of 224 out of 255 lets about 12 percent of what lies behind show through; the
    /// variant with an image passes no alpha.
    /// </summary>
    public static readonly Color ColorDialoguePopupBackground = Color.FromBytes(49, 43, 85, 224);
    public static readonly Color ColorDialoguePopupBackgroundWithImage = Color.FromBytes(49, 43, 85);
    public static readonly Color LabelColorNormal = Color.FromBytes(255, 255, 255);
    public static readonly Color LabelColorIncrease = Color.FromBytes(0, 255, 0);
    public static readonly Color LabelColorDecrease = Color.FromBytes(255, 0, 0);

    /// <summary>
    /// From english_us_header_font the group font_name yields header_font. The language code may
    /// hold lower-case letters and underscores, so a digit or capital in it prevents the match. The
    /// end is not anchored, so text after the font name is dropped.
    /// </summary>
    public static readonly IReadOnlyList<Regex> fontRegexList =
    [
        new("^(?<language_code>[a-z_]*)_(?<font_name>header_font)"),
        new("^(?<language_code>[a-z_]*)_(?<font_name>content_font)"),
    ];

    /// <summary>From an element to the element that counters it.</summary>
    public static readonly IReadOnlyDictionary<int, int> counterElementLookUpTable =
        Enumerable.Range(ElementUnknown, ElementShadow - ElementUnknown + 1).ToDictionary(element => element, Elements.CounterOf);

    public static readonly IReadOnlyDictionary<int, string> elementProfileBackgroundLookUpTable = new Dictionary<int, string>
    {
        [ElementUnknown] = "",
        [ElementWater] = "profile_bg_water.jpg",
        [ElementFire] = "profile_bg_fire.jpg",
        [ElementNature] = "profile_bg_nature.jpg",
        [ElementEther] = "profile_bg_ether.jpg",
        [ElementLight] = "profile_bg_light.jpg",
        [ElementShadow] = "profile_bg_shadow.jpg",
    };

    /// <summary>A font's name without its language code; the whole name when it is neither a header nor a content font.</summary>
    public static string GetFontNameOnly(string fullFontName) =>
        fontRegexList.Select(pattern => pattern.Match(fullFontName)).FirstOrDefault(match => match.Success)?.Groups["font_name"].Value
        ?? fullFontName;
}
