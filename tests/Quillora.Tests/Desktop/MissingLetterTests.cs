using Quillora.Client.Ui;
using Quillora.Desktop;
using Quillora.Harness;

namespace Quillora.Tests.Desktop;

/// <summary>
/// A letter that the font lacks is drawn as a box, one for each letter as the player sees it, and takes the room that it
/// is measured by. Each text is set by the game and drawn by the renderer's rasteriser, one canvas unit to the pixel.
/// </summary>
public sealed class MissingLetterTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Node canvas = Kit.Canvas(null, "Canvas").Node;
    private readonly Font font;
    private readonly GlyphRasterizer rasterizer;

    public MissingLetterTests()
    {
        font = stage.Game.Device.BuiltIn.LoadFont("english_us_content_font")!;
        Fonts.Set(Theme.ContentFont, font);
        rasterizer = new GlyphRasterizer(font.File);
    }

    public void Dispose()
    {
        rasterizer.Dispose();
        stage.Dispose();
    }

    // The letters that are drawn as themselves, and the number of boxes.
    [Theory]
    [InlineData("Li小明", "Li", 2)]
    [InlineData("\u2764\uFE0F", "", 1)] // a heart, as keyboards type it
    [InlineData("\U0001F469\u200D\U0001F4BB", "", 1)] // a person and a laptop, joined
    [InlineData("1\uFE0F\u20E3", "", 1)] // a keycap
    [InlineData("\U0001F44D\U0001F3FD", "", 1)] // a skin tone
    [InlineData("\U0001F1EF\U0001F1F5\U0001F1EB\U0001F1F7", "", 2)] // two flags
    [InlineData("Ana\U0001F600", "Ana", 1)] // a letter beyond the first 65,536
    [InlineData("\u0928\u092E\u0938\u094D\u0924\u0947", "", 4)] // Devanagari, each letter with its marks
    [InlineData("\u0645\u0631\u062D\u0628\u0627", "", 5)] // Arabic
    [InlineData("a\u200Db\uFE0Fc", "a\u200Db\uFE0Fc", 0)] // a joiner and a selector among letters draw nothing
    public void AMissingLetterIsOneBoxThatTakesTheRoomItIsMeasuredBy(string name, string drawn, int boxes)
    {
        var text = Kit.Label(canvas, "Name").Sized(0, 48).FitWidth();
        text.Value = name;
        var run = stage.Draw().Commands[0].Glyphs!;

        var shown = run.Glyphs.ToArray();
        Assert.Equal(drawn, string.Concat(shown.Where(glyph => glyph.CodePoint != Glyph.Box).Select(glyph => char.ConvertFromUtf32(glyph.CodePoint))));
        Assert.Equal(boxes, shown.Count(glyph => glyph.CodePoint == Glyph.Box));

        // Each box is inked within its advance, and what is drawn spans the room measured for it, with no blank in it.
        var ink = Ink(run);
        Assert.Equal(drawn.EnumerateRunes().Count(letter => letter.Value is not (0x200D or 0xFE0F)) + boxes, ink.Count);
        foreach (var (_, left, right, advance) in ink.Where(glyph => glyph.CodePoint == Glyph.Box))
        {
            Assert.InRange(left, advance.Min + 1, advance.Max - 1);
            Assert.InRange(right, advance.Min + 1, advance.Max - 1);
        }

        var bearing = 0.12f * run.Size;
        var (from, to) = (ink.Min(glyph => glyph.Left), ink.Max(glyph => glyph.Right));
        Assert.InRange(from - text.Bounds.Min.X, -1, bearing);
        Assert.InRange(text.Bounds.Max.X - to, -1, bearing);
        var inked = from;
        foreach (var glyph in ink.OrderBy(glyph => glyph.Left))
        {
            Assert.True(glyph.Left - inked <= 2 * bearing, $"a blank of {glyph.Left - inked} before {glyph.CodePoint:X}");
            inked = Math.Max(inked, glyph.Right);
        }
    }

    [Fact]
    public void ANameOfMissingLettersIsCutWithinItsField()
    {
        var text = Kit.Label(canvas, "Name").Sized(300, 48).CutToFit();
        (text.Value, text.Wraps, text.MinFontSize) = (string.Concat(Enumerable.Repeat("\u5C0F\u660E", 20)), false, text.FontSize);
        var run = stage.Draw().Commands[0].Glyphs!;

        var ink = Ink(run);
        Assert.Equal(["box", "\u2026"], ink.Select(glyph => glyph.CodePoint == Glyph.Box ? "box" : char.ConvertFromUtf32(glyph.CodePoint)).Distinct());
        Assert.Equal(ink.Count - 1, ink.Count(glyph => glyph.CodePoint == Glyph.Box));
        Assert.InRange(ink[0].Left, text.Node.LocalRect.Min.X, text.Node.LocalRect.Min.X + 20);
        Assert.InRange(ink[^1].Right, text.Node.LocalRect.Max.X - 40, text.Node.LocalRect.Max.X);
    }

    /// <summary>The glyphs that leave ink, left to right: where the ink lies, and the advance that the letter was set in.</summary>
    private List<(int CodePoint, float Left, float Right, (float Min, float Max) Advance)> Ink(GlyphRun run)
    {
        var glyphs = run.Glyphs.ToArray();
        var inked = new List<(int, float, float, (float, float))>();
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (bitmap, box) = rasterizer.Rasterize(new GlyphKey(run.Font, glyphs[i].CodePoint, run.Size, 0, 0));
            using (bitmap)
            {
                var columns = Enumerable.Range(0, bitmap.Width)
                    .Where(x => Enumerable.Range(0, bitmap.Height).Any(y => bitmap.Texels[(y * bitmap.Width) + x] != 0))
                    .ToList();
                if (columns.Count > 0)
                {
                    var x = glyphs[i].Origin.X + box.X;
                    var next = i + 1 < glyphs.Length ? glyphs[i + 1].Origin.X : run.Bounds.Max.X;
                    inked.Add((glyphs[i].CodePoint, x + columns[0], x + columns[^1] + 1, (glyphs[i].Origin.X, next)));
                }
            }
        }

        return inked;
    }
}
