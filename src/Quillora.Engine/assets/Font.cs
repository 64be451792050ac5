using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillora.Engine;

/// <summary>A typeface: its file for the renderer, and its measures, in ems, for laying out text without one.</summary>
public sealed class Font
{
    private const float UnknownAdvance = 0.6f;

    private readonly Dictionary<int, float> advances = [];

    /// <summary>Takes the measures {"capHeight", "advances": {"code point": width}}.</summary>
    public Font(string name, byte[] file, JsonNode? measures)
    {
        Name = name;
        File = file;
        CapHeight = measures.Float("capHeight");
        foreach (var (codePoint, advance) in measures.Member("advances") as JsonObject ?? [])
        {
            advances[int.Parse(codePoint, CultureInfo.InvariantCulture)] = advance.AsFloat();
        }
    }

    public string Name { get; }

    public byte[] File { get; }

    public float CapHeight { get; }

    public float Advance(int codePoint) => advances.GetValueOrDefault(codePoint, UnknownAdvance);
}
