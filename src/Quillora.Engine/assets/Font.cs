using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillora.Engine;

/// <summary>A typeface: its file for the renderer, and its measures, in ems, for laying out text without one.</summary>
public sealed class Font
{
    /// <summary>The advance of a box, in ems: the box and a bearing at either side.</summary>
    public const float BoxAdvance = 0.6f;

    public const float BoxWidth = 0.44f;

    /// <summary>The width of the box's edges, in ems.</summary>
    public const float BoxStroke = 0.06f;

    // Blanks that the font lacks, such as the ideographic space, stay blanks of this width.
    private const float UnknownAdvance = 0.6f;

    private readonly Dictionary<int, float> advances = [];

    /// <summary>Takes the measures {"capHeight", "advances": {"code point": width}}.</summary>
    public Font(string name, byte[] file, JsonNode? measures)
    {
        Name = name;
        File = file;
        CapHeight = measures.Float("capHeight");
        foreach (var (codePoint, advance) in measures.Member("advances") as JsonObject ?? [])
        {
            advances[int.Parse(codePoint, CultureInfo.InvariantCulture)] = advance.AsFloat();
        }
    }

    public string Name { get; }

    public byte[] File { get; }

    public float CapHeight { get; }

    /// <summary>The box stands at the left bearing of its advance, and is as high as a capital.</summary>
    public static float BoxBearing => (BoxAdvance - BoxWidth) / 2;

    /// <summary>A control character takes no room, nor does a mark that is never drawn (a joiner, a variation selector).</summary>
    public float Advance(int codePoint) =>
        advances.TryGetValue(codePoint, out var advance) ? advance
        : IsControl(codePoint) || IsInvisible(codePoint) ? 0
        : UnknownAdvance;

    /// <summary>
    /// Reads the letter at the start of the text as a player sees it, and tells whether the font lacks it, so that one box
    /// stands for it whole. That is a text element: a letter with its marks, or an emoji sequence that the joiners,
    /// selectors, skin tones and keycaps in it make one picture. It is lacking when anything in it that draws is missing.
    /// A blank or a control character is read alone and is never lacking.
    /// </summary>
    public bool Lacks(ReadOnlySpan<char> text, out int length)
    {
        Rune.DecodeFromUtf16(text, out var first, out length);
        if (Rune.IsWhiteSpace(first) || IsControl(first.Value))
        {
            return false;
        }

        length = Math.Max(length, StringInfo.GetNextTextElementLength(text));
        foreach (var letter in text[..length].EnumerateRunes())
        {
            if (!advances.ContainsKey(letter.Value) && !IsInvisible(letter.Value))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The width of a line without markup, in ems, as it is set.</summary>
    public float Width(ReadOnlySpan<char> text)
    {
        var width = 0f;
        while (!text.IsEmpty)
        {
            if (Lacks(text, out var length))
            {
                width += BoxAdvance;
            }
            else
            {
                foreach (var letter in text[..length].EnumerateRunes())
                {
                    width += Advance(letter.Value);
                }
            }

            text = text[length..];
        }

        return width;
    }

    private static bool IsControl(int codePoint) => codePoint < ' ' || codePoint is >= 0x7F and <= 0x9F;

    /// <summary>Unicode's default ignorable code points, which a text shows nothing of where it cannot use them.</summary>
    private static bool IsInvisible(int codePoint) => codePoint switch
    {
        0xAD or 0x34F or 0x61C or 0x3164 or 0xFEFF or 0xFFA0 => true,
        >= 0x115F and <= 0x1160 or >= 0x17B4 and <= 0x17B5 or >= 0x180B and <= 0x180F => true,
        >= 0x200B and <= 0x200F or >= 0x202A and <= 0x202E or >= 0x2060 and <= 0x206F => true,
        >= 0xFE00 and <= 0xFE0F or >= 0xFFF0 and <= 0xFFF8 => true,
        >= 0x1BCA0 and <= 0x1BCA3 or >= 0x1D173 and <= 0x1D17A or >= 0xE0000 and <= 0xE0FFF => true,
        _ => false,
    };
}
