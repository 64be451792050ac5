/*
 * Turns one text into placed glyphs in a GlyphRun. Set reads the letters once, tries smaller sizes
 * until the broken lines fit, cuts if asked, then places. The letter and line lists are working
 * state refilled by each call, and widths in them are in ems, so a new size needs new line breaks
 * but no new reading. Each Fits call rebuilds the lines, and Cut and Place work on those of the
 * last call.
 */
namespace Quillora.Engine;

/// <summary>Reads colour markup, breaks lines, shrinks to fit and places the glyphs of one text.</summary>
internal sealed class Typesetter
{
    public const float LineHeight = 1.22f;

    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";
    /// <summary>
    /// Canvas units of tolerance, so that rounding does not make a text overflow an area of exactly
    /// its own size.
    /// </summary>
    private const float Slack = 0.5f;
    private const int Ellipsis = '\u2026';

    private readonly List<(int CodePoint, Color Color, float Advance)> letters = [];
    /// <summary>
    /// Start and End index the letters, End exclusive; the blank or newline at a break belongs to
    /// no line.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly Stack<Color> colors = new();

    /// <summary>Sets the text into the run. Returns whether it fits its area.</summary>
    public bool Set(in Request request, GlyphRun run)
    {
        Read(request);
        var size = request.Size;
        // Whole words come first: the size drops by 2 before any word is split. From 25 with a
        // minimum of 20 it tries 25, 23, 21, 20.
        while (!Fits(request, size, breakWords: false) && size > request.MinSize)
        {
            size = Math.Max(request.MinSize, size - 2);
        }

        // Breaks the lines afresh at the final size, now splitting words wider than the area.
        var fits = Fits(request, size, breakWords: true);
        if (!fits && request.Cuts)
        {
            Cut(request, size);
            fits = true;
        }

        Place(request, size, run);
        return fits;
    }

    private void Read(in Request request)
    {
        letters.Clear();
        colors.Clear();
        var color = request.Color;
        var rest = request.Value.AsSpan();
        while (!rest.IsEmpty)
        {
            int length;
            // A tag whose colour does not parse falls through and is shown as text, and so is a
            // closing tag with nothing open.
            if (request.HasMarkup && rest.StartsWith(OpenTag) && rest.IndexOf('>') is > 0 and var end
                && Color.TryParse(rest[OpenTag.Length..end], out var marked))
            {
                colors.Push(color);
                (color, length) = (marked, end + 1);
            }
            else if (rest.StartsWith(CloseTag) && colors.Count > 0)
            {
                (color, length) = (colors.Pop(), CloseTag.Length);
            }
            else if (request.Font.Lacks(rest, out length))
            {
                letters.Add((Glyph.Box, color, Font.BoxAdvance));
            }
            else
            {
                foreach (var letter in rest[..length].EnumerateRunes())
                {
                    letters.Add((letter.Value, color, request.Font.Advance(letter.Value)));
                }
            }

            rest = rest[length..];
        }
    }

    private bool Fits(in Request request, float size, bool breakWords)
    {
        // The area's width in ems: 320 units at size 32 give 320.5 / 32, about 10.02.
        var limit = (request.Area.Width + Slack) / size;
        BreakLines(request.Wraps ? limit : float.PositiveInfinity, breakWords);

        // The leading above the first and below the last line may overhang.
        var height = size * (1 + ((lines.Count - 1) * LineHeight));
        return WidestLine() <= limit && (!request.LimitsHeight || height <= request.Area.Height + Slack);
    }

    private void BreakLines(float limit, bool breakWords)
    {
        lines.Clear();
        var (start, width) = (0, 0f);
        // A blank counts only past the line's start, so one left over from an earlier line needs
        // no reset.
        var (blank, widthAtBlank) = (-1, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var (codePoint, _, advance) = letters[i];
            if (codePoint == '\n')
            {
                lines.Add((start, i, width));
                (start, width) = (i + 1, 0);
                continue;
            }

            if (codePoint == ' ')
            {
                (blank, widthAtBlank) = (i, width);
            }
            else if (width + advance > limit && blank > start)
            {
                // The letters after the blank move to the new line without a rescan: with width 9,
                // 5 before the blank and a blank of 0.25, it begins at 3.75.
                lines.Add((start, blank, widthAtBlank));
                (start, width) = (blank + 1, width - widthAtBlank - letters[blank].Advance);
            }
            else if (width + advance > limit && breakWords && i > start)
            {
                lines.Add((start, i, width));
                (start, width) = (i, 0);
            }

            width += advance;
        }

        // Added even for an empty text, so there is at least one line, which Cut relies on.
        lines.Add((start, letters.Count, width));
    }

    // Keeps the lines that have room, up to the first that is too wide (a text that does not wrap breaks only at its line
    // ends), and ends the last of them with an ellipsis.
    private void Cut(in Request request, float size)
    {
        // Fits' height rule solved for the line count: height 70 at size 20 gives 1 + (int)(2.525
        // / 1.22) = 3 lines.
        var room = request.LimitsHeight ? 1 + (int)(((request.Area.Height + Slack) / size - 1) / LineHeight) : lines.Count;
        var limit = (request.Area.Width + Slack) / size;
        var kept = Math.Clamp(room, 1, lines.Count);
        var tooWide = lines.FindIndex(0, kept, line => line.Width > limit);
        kept = tooWide < 0 ? kept : tooWide + 1;
        lines.RemoveRange(kept, lines.Count - kept);
        var ellipsis = request.Font.Advance(Ellipsis);
        var (start, end, width) = lines[^1];
        // Drops letters until the ellipsis fits, and blanks so that it follows a letter; in a very
        // narrow area it may stand alone.
        while (end > start && (width + ellipsis > limit || letters[end - 1].CodePoint == ' '))
        {
            end--;
            width -= letters[end].Advance;
        }

        var color = end > start ? letters[end - 1].Color : request.Color;
        // Shifts only letters behind the last kept line, so the ranges of the earlier lines stay
        // right.
        letters.Insert(end, (Ellipsis, color, ellipsis));
        lines[^1] = (start, end + 1, width + ellipsis);
    }

    private float WidestLine()
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = Math.Max(widest, line.Width);
        }

        return widest;
    }

    private void Place(in Request request, float size, GlyphRun run)
    {
        // Counts full line heights, unlike Fits, so the block may exceed the area; the negative
        // remainder is then shared out by the alignment.
        var block = new Vector2(WidestLine(), lines.Count * LineHeight) * size;
        var corner = request.Area.Min + ((request.Area.Size - block) * request.Alignment);
        run.Font = request.Font;
        run.Size = size;
        run.Bounds = Rect.Between(corner, corner + block);
        run.ClearGlyphs();

        // Capitals sit in the middle of their line.
        var baseline = run.Bounds.Max.Y - ((LineHeight + request.Font.CapHeight) * size / 2);
        foreach (var (start, end, width) in lines)
        {
            var x = corner.X + ((block.X - (width * size)) * request.Alignment.X);
            for (var i = start; i < end; i++)
            {
                // Blanks make no glyph but still move x.
                if (letters[i].CodePoint > ' ')
                {
                    run.Items.Add(new Glyph(letters[i].CodePoint, new Vector2(x, baseline), letters[i].Color));
                }

                x += letters[i].Advance * size;
            }

            baseline -= LineHeight * size;
        }
    }

    /// <summary>All that the outcome depends on; an equal request need not be set again.</summary>
    public readonly record struct Request(
        string Value, Font Font, float Size, float MinSize, Color Color, Rect Area, Vector2 Alignment, bool Wraps, bool LimitsHeight,
        bool HasMarkup, bool Cuts);
}
