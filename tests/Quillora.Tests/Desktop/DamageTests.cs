/*
 * Compares frames with Damage and replays its answer on a small grid of integers. Paint draws a
 * frame whole, Repaint only within the given areas, and the two grids must be equal. One test
 * makes single edits, one checks when Damage can give no areas, and one keeps a grid up to date
 * through 400 random steps, so an error in any step would remain visible in it.
 */
using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>
/// Where a frame differs from the last: a window that draws only there again, over what it showed, must show what the
/// frame drawn whole shows. The frames here are opaque rectangles painted in order on a grid.
/// </summary>
public sealed class DamageTests
{
    private const int Size = 64;
    private static readonly Rect Window = new(0, 0, Size, Size);

    public static TheoryData<string> Edits => ["moved", "removed", "added", "swapped", "sent back", "one of two alike gone", "recoloured"];

    [Theory]
    [MemberData(nameof(Edits))]
    public void RedrawingTheChangedAreasOverTheLastFrameGivesTheNewFrame(string edit)
    {
        // Pieces 2 and 3 overlap on top of the large one, so their order shows in the picture. The
        // last two are equal in colour and place.
        Piece[] before = [new(1, new(0, 0, 40, 40)), new(2, new(10, 10, 8, 8)), new(3, new(12, 12, 8, 8)), new(2, new(30, 30, 8, 8)), new(2, new(30, 30, 8, 8))];
        // "sent back" puts piece 3 under the large one, which hides it entirely. "one of two alike
        // gone" leaves the picture as it was, but the range below still expects an area, so equal
        // pieces have to be counted and not just looked up.
        var after = edit switch
        {
            "moved" => [before[0], before[1] with { Pixels = new(13, 10, 8, 8) }, .. before[2..]],
            "removed" => [before[0], .. before[2..]],
            "added" => [.. before, new(4, new(50, 50, 6, 6))],
            "swapped" => [before[0], before[2], before[1], .. before[3..]],
            "sent back" => [before[2], before[0], before[1], .. before[3..]],
            "one of two alike gone" => before[..4],
            _ => [before[0], before[1] with { Colour = 5 }, .. before[2..]],
        };

        var (shown, areas) = ShowChanges(before, after);

        Assert.Equal(Paint(after), shown);
        // The upper limit, about 2458 of 4096 pixels, rules out redrawing the whole window.
        Assert.InRange(areas, 1, 0.6f * Size * Size);
    }

    [Fact]
    public void AFrameLikeTheLastChangesNothingAndAnUnknownOneIsDrawnWhole()
    {
        var damage = new Damage<Piece>(piece => piece.Pixels);
        Piece[] frame = [new(1, Window), new(2, new(5, 5, 10, 10))];

        // False means there is no earlier frame to compare with and the whole must be drawn; true
        // means that Areas holds the differences, none for an equal frame.
        Assert.False(damage.Compare(frame, Window));
        Assert.True(damage.Compare(frame, Window));
        Assert.Equal(0, damage.Areas.Length);

        damage.Forget();
        Assert.False(damage.Compare(frame, Window));
    }

    // Birds, boats and clouds that drift, come and go, and change places, frame after frame.
    [Fact]
    public void ManyFramesOfSmallChangesAreEachShownRightAndInAFewRectangles()
    {
        var random = new Random(18);
        var damage = new Damage<Piece>(piece => piece.Pixels);
        // The background stays at index 0, since every random index below starts at 1.
        var frame = Enumerable.Range(0, 30).Select(_ => Scattered(random)).Prepend(new(1, Window)).ToList();
        damage.Compare(frame.ToArray(), Window);
        var shown = Paint([.. frame]);
        var partial = 0;

        for (var step = 0; step < 400; step++)
        {
            var index = random.Next(1, frame.Count);
            // The value 3 has no case and leaves the frame unchanged, so steps without any
            // difference are covered too.
            switch (random.Next(4))
            {
                case 0:
                    frame[index] = frame[index] with { Pixels = frame[index].Pixels with { X = frame[index].Pixels.X + random.Next(-2, 3) } };
                    break;
                case 1:
                    frame.RemoveAt(index);
                    // The upper bound is exclusive, so adding 1 lets the new piece also go on top
                    // of the rest.
                    frame.Insert(random.Next(1, frame.Count + 1), Scattered(random));
                    break;
                case 2:
                    (frame[index], frame[^1]) = (frame[^1], frame[index]);
                    break;
            }

            if (damage.Compare(frame.ToArray(), Window))
            {
                partial++;
                Assert.InRange(damage.Areas.Length, 0, 6);
                // The grid is not painted anew here but carries on from the last step, as a
                // window's content does.
                Repaint(shown, [.. frame], damage.Areas.ToArray());
            }
            else
            {
                shown = Paint([.. frame]);
            }

            Assert.Equal(Paint([.. frame]), shown);
        }

        // Without this minimum, a Damage that kept asking for whole frames would pass.
        Assert.InRange(partial, 300, 400);
    }

    /// <summary>
    /// Pieces may begin up to 4 pixels outside the window or reach past its far edges, so clipping
    /// is tested as well.
    /// </summary>
    private static Piece Scattered(Random random) => new(random.Next(2, 9), new(random.Next(-4, Size), random.Next(-4, Size), random.Next(1, 9), random.Next(1, 9)));

    private static (int[] Shown, float Area) ShowChanges(Piece[] before, Piece[] after)
    {
        var damage = new Damage<Piece>(piece => piece.Pixels);
        damage.Compare(before, Window);
        var shown = Paint(before);
        Assert.True(damage.Compare(after, Window));
        Repaint(shown, after, damage.Areas.ToArray());
        return (shown, damage.Areas.ToArray().Sum(area => area.Width * area.Height));
    }

    private static int[] Paint(Piece[] frame)
    {
        var grid = new int[Size * Size];
        Repaint(grid, frame, [Window]);
        return grid;
    }

    // Clears the areas and paints the frame in them, as the window does.
    private static void Repaint(int[] grid, Piece[] frame, Rect[] areas)
    {
        foreach (var area in areas)
        {
            Fill(grid, area, 0);
            // All pieces are painted again in order, clipped to the area, because clearing it also
            // removed those that did not change.
            foreach (var piece in frame)
            {
                Fill(grid, piece.Pixels.Intersect(area), piece.Colour);
            }
        }
    }

    /// <summary>
    /// Covers the left and top edges but not the right and bottom ones, and skips whatever lies
    /// outside the grid.
    /// </summary>
    private static void Fill(int[] grid, Rect rect, int colour)
    {
        for (var y = (int)Math.Max(rect.Y, 0); y < Math.Min(rect.Y + rect.Height, Size); y++)
        {
            for (var x = (int)Math.Max(rect.X, 0); x < Math.Min(rect.X + rect.Width, Size); x++)
            {
                grid[(y * Size) + x] = colour;
            }
        }
    }

    /// <summary>
    /// As a record struct it compares by value, so two pieces of the same colour and place are
    /// equal.
    /// </summary>
    internal readonly record struct Piece(int Colour, Rect Pixels);
}
