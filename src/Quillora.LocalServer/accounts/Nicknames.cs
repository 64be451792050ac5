using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quillora.LocalServer;

/// <summary>What a player may be called.</summary>
internal static class Nicknames
{
    /// <summary>What the client is told while the player has no name.</summary>
    public const string None = "#";

    private const int TextSelector = 0xFE0E;
    private const int EmojiSelector = 0xFE0F;
    private const int Joiner = 0x200D;

    /// <summary>What the last character lets follow: a selector after a base, a joiner after a picture.</summary>
    private enum After
    {
        Other,
        KeycapBase,
        Picture,

        /// <summary>A picture with its emoji selector or a skin tone.</summary>
        Emoji,
        Joiner,
    }

    /// <summary>
    /// A name of 2 to 20 characters that may all appear, with at least one letter, digit or symbol of its own to see: marks
    /// and spaces alone would show nothing. Selectors and joiners are taken only where they make an emoji of a picture, as
    /// keyboards type them: a text or emoji selector right after a picture or a keycap's digit, and a joiner between two
    /// pictures, each of which may have its emoji selector or a skin tone.
    /// </summary>
    public static bool IsValid(string name)
    {
        if (name.Length is < 2 or > 20)
        {
            return false;
        }

        var shows = false;
        var after = After.Other;
        for (var rest = name.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out var letter, out var length) != OperationStatus.Done)
            {
                return false;
            }

            rest = rest[length..];
            switch (letter.Value)
            {
                case TextSelector or EmojiSelector when after is After.KeycapBase or After.Picture:
                    after = letter.Value == EmojiSelector && after == After.Picture ? After.Emoji : After.Other;
                    continue;
                case Joiner when after is After.Picture or After.Emoji:
                    after = After.Joiner;
                    continue;
            }

            if (!MayAppear(letter) || (after == After.Joiner && !IsPicture(letter.Value)))
            {
                return false;
            }

            shows |= StandsAlone(letter);
            after = letter.Value switch
            {
                _ when IsPicture(letter.Value) => After.Picture,
                '#' or '*' or (>= '0' and <= '9') => After.KeycapBase,
                >= 0x1F3FB and <= 0x1F3FF when after == After.Picture => After.Emoji,
                _ => After.Other,
            };
        }

        return shows && after != After.Joiner;
    }

    /// <summary>
    /// What names are told apart by, letter case aside. Selectors and joiners are left out: they change at most how the
    /// pictures around them are drawn (a selector after a picture that has one form alone, a joiner between pictures that
    /// no font draws as one, changes nothing), so a name and the same with more or fewer of them would look alike.
    /// </summary>
    public static string Key(string name) =>
        name.Replace("\uFE0E", "", StringComparison.Ordinal).Replace("\uFE0F", "", StringComparison.Ordinal)
            .Replace("\u200D", "", StringComparison.Ordinal).ToUpperInvariant();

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

    /// <summary>
    /// The pictures that emoji are made of, as Unicode's Extended_Pictographic property has them (unassigned ones are
    /// refused apart). Every character that Unicode gives a text and an emoji form is one of them or a keycap's base.
    /// </summary>
    private static bool IsPicture(int value) => value is 0xA9 or 0xAE or 0x203C or 0x2049 or 0x2122 or 0x2139
        or (>= 0x2194 and <= 0x2199) or 0x21A9 or 0x21AA or 0x231A or 0x231B or 0x2328 or 0x2388 or 0x23CF
        or (>= 0x23E9 and <= 0x23F3) or (>= 0x23F8 and <= 0x23FA) or 0x24C2 or 0x25AA or 0x25AB or 0x25B6 or 0x25C0
        or (>= 0x25FB and <= 0x25FE) or (>= 0x2600 and <= 0x2605) or (>= 0x2607 and <= 0x2612) or (>= 0x2614 and <= 0x2685)
        or (>= 0x2690 and <= 0x2705) or (>= 0x2708 and <= 0x2712) or 0x2714 or 0x2716 or 0x271D or 0x2721 or 0x2728
        or 0x2733 or 0x2734 or 0x2744 or 0x2747 or 0x274C or 0x274E or (>= 0x2753 and <= 0x2755) or 0x2757
        or (>= 0x2763 and <= 0x2767) or (>= 0x2795 and <= 0x2797) or 0x27A1 or 0x27B0 or 0x27BF or 0x2934 or 0x2935
        or (>= 0x2B05 and <= 0x2B07) or 0x2B1B or 0x2B1C or 0x2B50 or 0x2B55 or 0x3030 or 0x303D or 0x3297 or 0x3299
        or (>= 0x1F000 and <= 0x1F0FF) or (>= 0x1F10D and <= 0x1F10F) or 0x1F12F or (>= 0x1F16C and <= 0x1F171)
        or 0x1F17E or 0x1F17F or 0x1F18E or (>= 0x1F191 and <= 0x1F19A) or (>= 0x1F1AD and <= 0x1F1E5)
        or (>= 0x1F201 and <= 0x1F20F) or 0x1F21A or 0x1F22F or (>= 0x1F232 and <= 0x1F23A) or (>= 0x1F23C and <= 0x1F23F)
        or (>= 0x1F249 and <= 0x1F3FA) or (>= 0x1F400 and <= 0x1F53D) or (>= 0x1F546 and <= 0x1F64F)
        or (>= 0x1F680 and <= 0x1F6FF) or (>= 0x1F774 and <= 0x1F77F) or (>= 0x1F7D5 and <= 0x1F7FF)
        or (>= 0x1F80C and <= 0x1F80F) or (>= 0x1F848 and <= 0x1F84F) or (>= 0x1F85A and <= 0x1F85F)
        or (>= 0x1F888 and <= 0x1F88F) or (>= 0x1F8AE and <= 0x1F8FF) or (>= 0x1F90C and <= 0x1F93A)
        or (>= 0x1F93C and <= 0x1F945) or (>= 0x1F947 and <= 0x1FAFF) or (>= 0x1FC00 and <= 0x1FFFD);

    /// <summary>Marks only add to the letter before them, and a space shows nothing.</summary>
    private static bool StandsAlone(Rune letter) => Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpaceSeparator);
}
