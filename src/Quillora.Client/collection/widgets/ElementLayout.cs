using Quillora.Rules;

namespace Quillora.Client.Collection;

/// <summary>Lays out the pictures that stand for the six elements.</summary>
internal static class ElementLayout
{
    /// <summary>One hidden picture "prefix_element" per element code, each filling a new group of the parent.</summary>
    public static List<Node> Markers(Node parent, string name, string prefix)
    {
        var group = Kit.Group(parent, name);
        return Art.ByElement(prefix)
            .Select((sprite, code) => Kit.Group(group, $"{name}{code}").Add(new Image { Sprite = sprite }).Hide())
            .Nodes();
    }

    /// <summary>An element's symbol beside its name, centred together.</summary>
    public static ElementController Badge(Node parent, string name, float side = 56)
    {
        var row = Kit.Row(parent, name, Theme.SmallGap).Sized(side * 5, side);
        var symbols = Markers(new Node("Symbol", row).Sized(side), "Icon", "element");
        var label = Kit.Heading(row, "Name", size: Theme.BodySize).Sized(0, side).FitWidth();
        return row.Add(new ElementController { elements = symbols, elementText = label });
    }

    /// <summary>A halo in each element's colour, to stand behind a figure.</summary>
    public static List<Node> Halos(Node parent, float side) =>
        Enumerable.Range(Elements.Water, Elements.Count)
            .Select(code => Kit.Icon(parent, $"Halo{code}", "glow", side).Tinted(Theme.ElementColor(code).WithAlpha(0.75f)).Hide())
            .Nodes();
}
