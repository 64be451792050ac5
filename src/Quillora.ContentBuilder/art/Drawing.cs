using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Quillora.ContentBuilder;

/// <summary>An SVG source and what its data attributes say. A malformed attribute throws <see cref="FormatException"/>.</summary>
internal sealed record Drawing(string Name, XElement Root)
{
    private const string VariantAttribute = "data-variant";

    public SKRect Area => SKRect.Create(Numbers(Root, "width", 1)[0], Numbers(Root, "height", 1)[0]);

    public float Density => Root.Attribute("data-density") is null ? 1 : Numbers(Root, "data-density", 1)[0];

    public float[]? Slice => Root.Attribute("data-slice") is null ? null : Numbers(Root, "data-slice", 4);

    public static Drawing Parse(string name, byte[] source) => new(name, XElement.Load(new MemoryStream(source)));

    public static float[] Numbers(XElement element, string attribute, int count)
    {
        var words = Words(element, attribute);
        if (words.Length != count || !words.All(word => float.TryParse(word, CultureInfo.InvariantCulture, out _)))
        {
            throw new FormatException($"{attribute} of <{element.Name.LocalName}> must hold {count} number(s).");
        }

        return [.. words.Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
    }

    /// <summary>One drawing for each variant that its elements are marked with, or itself when none is marked.</summary>
    public IEnumerable<Drawing> Variants()
    {
        var variants = Root.Descendants().SelectMany(element => Words(element, VariantAttribute)).Distinct().ToList();
        return variants.Count == 0 ? [this] : variants.Select(Variant);
    }

    /// <summary>A copy under another name, less some of its elements.</summary>
    public Drawing Without(string name, Func<XElement, bool> isLeftOut)
    {
        var copy = new XElement(Root);
        copy.Descendants().Where(isLeftOut).Remove();
        return new Drawing(name, copy);
    }

    private static string[] Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    private Drawing Variant(string variant) => Without(
        $"{Name}_{variant}",
        element => Words(element, VariantAttribute) is { Length: > 0 } marks && !marks.Contains(variant));
}
