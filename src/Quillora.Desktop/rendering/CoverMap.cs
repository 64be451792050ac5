using System.Runtime.CompilerServices;

namespace Quillora.Desktop;

/// <summary>Tells at once whether a rectangle of a bitmap is wholly clear or wholly opaque, to the nearest block of texels.</summary>
internal sealed class CoverMap
{
    private const int Block = 4;

    private readonly Vector2 size;
    private readonly Vector2 lastTexel;

    // Running totals from the top left: the blocks with something drawn, and those with something see-through.
    private readonly (int Drawn, int SeeThrough)[,]? totals;

    /// <summary>Maps a bitmap, of which <paramref name="size"/> texels from the top left are the picture.</summary>
    public CoverMap(Bitmap bitmap, Vector2 size)
    {
        this.size = size;
        lastTexel = new Vector2(bitmap.Width - 1, bitmap.Height - 1);
        totals = bitmap.IsOpaque ? null : Sum(bitmap);
    }

    /// <summary>The cover of an area in fractions of the picture, with the rim that filtering reaches.</summary>
    public Cover Of(Rect area)
    {
        if (totals is null)
        {
            return Cover.Full;
        }

        var min = Vector2.Clamp((area.Min * size) - new Vector2(0.5f), Vector2.Zero, lastTexel) / Block;
        var max = Vector2.Clamp((area.Max * size) + new Vector2(0.5f), Vector2.Zero, lastTexel) / Block;
        var (left, top, right, bottom) = ((int)min.X, (int)min.Y, (int)max.X + 1, (int)max.Y + 1);
        var (a, b, c, d) = (totals[top, left], totals[top, right], totals[bottom, right], totals[bottom, left]);
        return a.Drawn + c.Drawn == b.Drawn + d.Drawn ? Cover.None
            : a.SeeThrough + c.SeeThrough == b.SeeThrough + d.SeeThrough ? Cover.Full
            : Cover.Partial;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (int Drawn, int SeeThrough)[,] Sum(Bitmap bitmap)
    {
        var (columns, rows) = ((bitmap.Width + Block - 1) / Block, (bitmap.Height + Block - 1) / Block);
        var totals = new (int Drawn, int SeeThrough)[rows + 1, columns + 1];
        for (var row = 0; row < rows; row++)
        {
            var (drawn, seeThrough) = (0, 0);
            for (var column = 0; column < columns; column++)
            {
                var (least, most) = (uint.MaxValue, 0u);
                for (var i = 0; i < Block * Block; i++)
                {
                    var alpha = bitmap.At((column * Block) + (i % Block), (row * Block) + (i / Block)) >> 24;
                    (least, most) = (Math.Min(least, alpha), Math.Max(most, alpha));
                }

                drawn += most > 0 ? 1 : 0;
                seeThrough += least < byte.MaxValue ? 1 : 0;
                var above = totals[row, column + 1];
                totals[row + 1, column + 1] = (above.Drawn + drawn, above.SeeThrough + seeThrough);
            }
        }

        return totals;
    }
}
