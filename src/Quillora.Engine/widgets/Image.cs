namespace Quillora.Engine;

/// <summary>A picture over its node's rectangle, stretched by nine slices when the sprite has a border.</summary>
public sealed class Image : Graphic
{
    private static readonly Sprite Flat = new("flat", Texture.White);

    /// <summary>Without a sprite nothing is drawn.</summary>
    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    public Blend Blend { get; set; }

    public ImageFill FillMode { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>A rectangle of one colour.</summary>
    public static Image Solid(Color color) => new() { Sprite = Flat, Color = color };

    /// <summary>Whether the picture is not transparent at a point in the node's coordinates.</summary>
    public bool IsOpaqueAt(Vector2 localPoint)
    {
        if (Sprite is null)
        {
            return false;
        }

        var (area, source) = Place(Sprite);
        return area.Contains(localPoint) && Sprite.Texture.IsOpaqueAt(source.Min + ((localPoint - area.Min) / area.Size * source.Size));
    }

    internal override void Draw(DrawList list, in DrawState state)
    {
        if (Sprite is not { } sprite || FillAmount <= 0 || Node.LocalRect.IsEmpty)
        {
            return;
        }

        var (area, source) = Place(sprite);
        var filled = new Vector2(FillAmount, 1);
        if (FillMode == ImageFill.Radial && FillAmount < 1)
        {
            DrawSweep(list, state, sprite, area);
        }
        else if (sprite.Border != default)
        {
            DrawSlices(list, state, sprite, Cut(area, filled));
        }
        else
        {
            list.Add(state, sprite.Texture, Quad.Of(Cut(area, filled)), Quad.Of(Cut(source, filled)), Color, Blend);
        }
    }

    private static Rect Cut(Rect rect, Vector2 fraction) => Rect.Between(rect.Min, rect.Min + (rect.Size * fraction));

    /// <summary>Where a ray from the middle, so many turns clockwise from the top, leaves the unit square.</summary>
    private static Vector2 Rim(float turns)
    {
        var (sin, cos) = float.SinCosPi(2 * turns);
        return Anchor.Center + (new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos))));
    }

    private (Rect Area, Rect Source) Place(Sprite sprite)
    {
        var area = Node.LocalRect;
        var ratio = area.Size / sprite.Size;
        return Fit switch
        {
            ImageFit.Contain => (Rect.Around(area.Center, sprite.Size * Math.Min(ratio.X, ratio.Y)), Rect.Unit),
            ImageFit.Cover => (area, Rect.Around(Anchor.Center, ratio / Math.Max(ratio.X, ratio.Y))),
            _ => (area, Rect.Unit),
        };
    }

    private void DrawSweep(DrawList list, in DrawState state, Sprite sprite, Rect area)
    {
        const float Eighth = 0.125f;
        var toArea = Matrix3x2.CreateScale(area.Size) with { Translation = area.Min };
        for (var turns = 0f; turns < FillAmount; turns += Eighth)
        {
            var end = Rim(Math.Min(turns + Eighth, FillAmount));
            var wedge = new Quad(Anchor.Center, Rim(turns), end, end);
            list.Add(state, sprite.Texture, wedge.Transform(toArea), wedge, Color, Blend);
        }
    }

    private void DrawSlices(DrawList list, in DrawState state, Sprite sprite, Rect area)
    {
        // Borders too thick for the area shrink together, so that corners stay round.
        var room = area.Size / sprite.Border.Total;

        // A picture sliced only across is a capsule or a ribbon: its ends scale with its height.
        var shrink = sprite.Border.Total.Y > 0 ? Math.Min(1, room.Y) : area.Height / sprite.Size.Y;
        var scale = new Vector2(Math.Min(shrink, room.X), shrink);
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + (low * scale), area.Max - (high * scale), area.Max];
        ReadOnlySpan<Vector2> sources = [Vector2.Zero, low / sprite.Size, Vector2.One - (high / sprite.Size), Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            list.Add(state, sprite.Texture, Cell(cuts, cell), Cell(sources, cell), Color, Blend);
        }

        static Quad Cell(ReadOnlySpan<Vector2> lines, int cell)
        {
            var (row, column) = Math.DivRem(cell, 3);
            return Quad.Of(Rect.Between(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y)));
        }
    }
}
