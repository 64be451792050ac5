/*
 * Places children one after another along the axis and aligns each of them across it. Arrange has
 * Measure total the lengths first, then fits the node if asked, and only then works out the spare
 * room, which depends on the node's final size.
 */
namespace Quillora.Engine;

/// <summary>Lines up the shown children from the left or from the top, closing up over hidden ones.</summary>
public sealed class LinearLayout(Axis axis) : Layout
{
    public float Spacing { get; set => Change(ref field, value); }

    public Edges Padding { get; set => Change(ref field, value); }

    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Makes the children as wide as a column, or as high as a row.</summary>
    public bool StretchesChildren { get; set => Change(ref field, value); }

    /// <summary>Makes the node as long as its children.</summary>
    public bool FitsContent { get; set => Change(ref field, value); }

    private protected override void Arrange()
    {
        var (along, across) = ((int)axis, 1 - (int)axis);
        var (length, flex) = Measure(along);
        if (FitsContent)
        {
            Node.Size = Node.Size.WithElement(along, length + Padding.Total[along]);
        }

        var room = Node.Size - Padding.Total;
        var spare = room[along] - length;
        var alignment = FromTopLeft(Alignment);
        // With an alignment share of 0.5 and a spare of -20, the line starts at -10 and overhangs
        // both ends equally. Flexible children use up the spare room, so they start at 0.
        var cursor = flex > 0 ? 0 : spare * alignment[along];
        foreach (var child in Node.ChildSpan)
        {
            if (IsArranged(child))
            {
                // A spare of 90 shared by flexes 1 and 2 gives lengths of 30 and 60.
                var size = child.Flex > 0 ? child.Size.WithElement(along, Math.Max(0, spare) * child.Flex / flex) : child.Size;
                size = StretchesChildren ? size.WithElement(across, room[across]) : size;
                Put(child, new Vector2(Padding.Left, Padding.Top) + ((room - size) * alignment).WithElement(along, cursor), size);
                cursor += size[along] + Spacing;
            }
        }
    }

    private (float Length, float Flex) Measure(int along)
    {
        var (length, flex, count) = (0f, 0f, 0);
        foreach (var child in Node.ChildSpan)
        {
            if (IsArranged(child))
            {
                // A flexible child adds no length, as its size is set from what the others leave.
                length += child.Flex > 0 ? 0 : child.Size[along];
                flex += child.Flex;
                count++;
            }
        }

        return (length + (Spacing * Math.Max(0, count - 1)), flex);
    }
}
