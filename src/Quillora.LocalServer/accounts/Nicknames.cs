using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quillora.LocalServer;

/// <summary>What a player may be called.</summary>
internal static class Nicknames
{
    /// <summary>What the client is told while the player has no name.</summary>
    public const string None = "#";

    /// <summary>
    /// A name of 2 to 20 characters that may all appear, with at least one letter, digit or symbol of its own to see: marks
    /// and spaces alone would show nothing.
    /// </summary>
    public static bool IsValid(string name)
    {
        if (name.Length is < 2 or > 20)
        {
            return false;
        }

        var shows = false;
        for (var rest = name.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out var letter, out var length) != OperationStatus.Done || !MayAppear(letter))
            {
                return false;
            }

            shows |= StandsAlone(letter);
            rest = rest[length..];
        }

        return shows;
    }

    /// <summary>
    /// Refuses what draws nothing, or moves or joins the letters around it, so that names which differ also look different;
    /// of the spaces only the plain one. Angle brackets are refused because the client's labels would read them as markup.
    /// </summary>
    private static bool MayAppear(Rune letter) => letter.Value switch
    {
        '<' or '>' => false,

        // Fillers and selectors that count as letters, marks or symbols but show nothing of their own.
        0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x2800 or 0x3164 or (>= 0xFE00 and <= 0xFE0F)
            or 0xFFA0 or (>= 0xE0100 and <= 0xE01EF) => false,
        _ => Rune.GetUnicodeCategory(letter) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
            UnicodeCategory.SpaceSeparator => letter.Value == ' ',
            _ => true,
        },
    };

    /// <summary>Marks only add to the letter before them, and a space shows nothing.</summary>
    private static bool StandsAlone(Rune letter) => Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpaceSeparator);
}
