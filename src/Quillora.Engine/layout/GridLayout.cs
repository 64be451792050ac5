namespace Quillora.Engine;

/// <summary>Puts the shown children in equal cells, row by row, closing up over hidden ones.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set => Change(ref field, value); }

    public Vector2 Spacing { get; set => Change(ref field, value); }

    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>0 takes as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Above 0, the cells are filled column by column, so many to each.</summary>
    public int Rows { get; set => Change(ref field, value); }

    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Top;

    /// <summary>Makes the node as high as its rows; with <see cref="Rows"/> set, also as wide as its columns.</summary>
    public bool FitsContent { get; set => Change(ref field, value); }

    /// <summary>Aligns a first row that is not full by its own width, not by that of a full one.</summary>
    public bool AlignsShortRow { get; set => Change(ref field, value); }

    private protected override void Arrange()
    {
        var step = CellSize + Spacing;
        var across = Columns > 0 ? Columns : Math.Max(1, (int)((Node.Size.X - Padding.Total.X + Spacing.X + 0.01f) / step.X));
        var count = Node.Children.Count(IsArranged);
        across = AlignsShortRow ? Math.Clamp(count, 1, across) : across;
        var (columns, rows) = Rows > 0 ? ((count + Rows - 1) / Rows, Rows) : (across, (count + across - 1) / across);
        var block = Vector2.Max(Vector2.Zero, (new Vector2(columns, rows) * step) - Spacing);
        if (FitsContent)
        {
            Node.Size = Rows > 0 ? block + Padding.Total : Node.Size with { Y = block.Y + Padding.Total.Y };
        }

        var corner = new Vector2(Padding.Left, Padding.Top) + ((Node.Size - Padding.Total - block) * FromTopLeft(Alignment));
        var index = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (IsArranged(child))
            {
                var (row, column) = Rows > 0 ? (index % rows, index / rows) : Math.DivRem(index, columns);
                index++;
                Put(child, corner + (new Vector2(column, row) * step), CellSize);
            }
        }
    }
}
