using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>Tells at once where a bitmap is wholly clear and where wholly opaque, to the nearest block of texels.</summary>
internal sealed unsafe class CoverMap : IDisposable
{
    private const int Block = 4;

    private readonly Vector2 size;
    private readonly Vector2 lastTexel;
    private readonly int stride;

    // Running totals from the top left, outside the managed heap like the bitmap. An opaque bitmap has none.
    private Count* totals;

    /// <summary>Maps a bitmap, of which <paramref name="size"/> texels from the top left are the picture.</summary>
    public CoverMap(Bitmap bitmap, Vector2 size)
    {
        this.size = size;
        lastTexel = new Vector2(bitmap.Width - 1, bitmap.Height - 1);
        stride = BlocksIn(bitmap.Width) + 1;
        if (!bitmap.IsOpaque)
        {
            totals = (Count*)NativeMemory.AllocZeroed((nuint)(stride * (BlocksIn(bitmap.Height) + 1)), (nuint)sizeof(Count));
            Sum(bitmap);
        }
    }

    /// <summary>The cover of an area in fractions of the picture, with the rim that filtering reaches.</summary>
    public Cover Of(Rect area) => totals is null ? Cover.Full : Of(BlocksOf(area));

    /// <summary>A large part in the middle of a partly covered area that has one cover throughout, and that cover.</summary>
    public (Rect Part, Cover Cover) CoreOf(Rect area)
    {
        var all = BlocksOf(area);
        var (x, y) = ((all.Left + all.Right) / 2, (all.Top + all.Bottom) / 2);
        var core = new Blocks(x, y, x + 1, y + 1);
        var cover = Of(core);
        if (cover == Cover.Partial)
        {
            return (default, cover);
        }

        // All sides advance together, in ever smaller steps, which keeps the part plump.
        for (var step = Math.Max(1, Math.Min(all.Right - all.Left, all.Bottom - all.Top) / 8); step > 0;)
        {
            var before = core;
            Try(core with { Left = Math.Max(all.Left, core.Left - step) });
            Try(core with { Right = Math.Min(all.Right, core.Right + step) });
            Try(core with { Top = Math.Max(all.Top, core.Top - step) });
            Try(core with { Bottom = Math.Min(all.Bottom, core.Bottom + step) });
            step = core == before ? step / 2 : step;
        }

        // Short of the blocks' edge by what filtering reaches, unless the area ends there anyway.
        var min = ((new Vector2(core.Left, core.Top) * Block) + new Vector2(0.5f)) / size;
        var max = ((new Vector2(core.Right, core.Bottom) * Block) - new Vector2(0.5f)) / size;
        return (Rect.Between(
            new Vector2(core.Left == all.Left ? area.X : min.X, core.Top == all.Top ? area.Y : min.Y),
            new Vector2(core.Right == all.Right ? area.Max.X : max.X, core.Bottom == all.Bottom ? area.Max.Y : max.Y)), cover);

        void Try(Blocks grown) => core = Of(grown) == cover ? grown : core;
    }

    /// <summary>A partly covered area without its clear margins.</summary>
    public Rect Trim(Rect area)
    {
        var drawn = BlocksOf(area);
        while (Of(drawn with { Right = drawn.Left + 1 }) == Cover.None)
        {
            drawn.Left++;
        }

        while (Of(drawn with { Left = drawn.Right - 1 }) == Cover.None)
        {
            drawn.Right--;
        }

        while (Of(drawn with { Bottom = drawn.Top + 1 }) == Cover.None)
        {
            drawn.Top++;
        }

        while (Of(drawn with { Top = drawn.Bottom - 1 }) == Cover.None)
        {
            drawn.Bottom--;
        }

        var min = ((new Vector2(drawn.Left, drawn.Top) * Block) - new Vector2(0.5f)) / size;
        var max = ((new Vector2(drawn.Right, drawn.Bottom) * Block) + new Vector2(0.5f)) / size;
        return Rect.Between(min, max).Intersect(area);
    }

    public void Dispose()
    {
        NativeMemory.Free(totals);
        totals = null;
    }

    private static int BlocksIn(int texels) => (texels + Block - 1) / Block;

    private Blocks BlocksOf(Rect area)
    {
        var min = Vector2.Clamp((area.Min * size) - new Vector2(0.5f), Vector2.Zero, lastTexel) / Block;
        var max = Vector2.Clamp((area.Max * size) + new Vector2(0.5f), Vector2.Zero, lastTexel) / Block;
        return new Blocks((int)min.X, (int)min.Y, (int)max.X + 1, (int)max.Y + 1);
    }

    private Cover Of(Blocks blocks)
    {
        var above = totals + (blocks.Top * stride);
        var below = totals + (blocks.Bottom * stride);
        var (a, b, c, d) = (above[blocks.Left], above[blocks.Right], below[blocks.Right], below[blocks.Left]);
        return a.Drawn + c.Drawn == b.Drawn + d.Drawn ? Cover.None
            : a.SeeThrough + c.SeeThrough == b.SeeThrough + d.SeeThrough ? Cover.Full
            : Cover.Partial;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sum(Bitmap bitmap)
    {
        for (var row = 0; row < BlocksIn(bitmap.Height); row++)
        {
            var (drawn, seeThrough) = (0, 0);
            for (var column = 0; column < stride - 1; column++)
            {
                var (all, any) = (uint.MaxValue, 0u);
                for (var y = row * Block; y < (row + 1) * Block; y++)
                {
                    foreach (var texel in bitmap.Row(y)[(column * Block)..Math.Min((column + 1) * Block, bitmap.Width)])
                    {
                        (all, any) = (all & texel, any | texel);
                    }
                }

                drawn += any >> 24 > 0 ? 1 : 0;
                seeThrough += all >> 24 < byte.MaxValue ? 1 : 0;
                var above = totals[(row * stride) + column + 1];
                totals[((row + 1) * stride) + column + 1] = new Count(above.Drawn + drawn, above.SeeThrough + seeThrough);
            }
        }
    }

    /// <summary>A number of blocks with something drawn, and of those with something see-through.</summary>
    private readonly record struct Count(int Drawn, int SeeThrough);

    private record struct Blocks(int Left, int Top, int Right, int Bottom);
}
