using System.Text.Json.Nodes;

namespace Quillora.Engine;

/// <summary>A named picture with its natural size and its nine-slice border, both in canvas units.</summary>
public sealed class Sprite(string name, Texture texture, float density = 1, Edges border = default)
{
    public string Name => name;

    public Texture Texture => texture;

    public Vector2 Size { get; } = new Vector2(texture.Width, texture.Height) / density;

    public Edges Border => border;

    /// <summary>Reads {"width", "height" (pixels), "density" (pixels a unit), "slice": [left, top, right, bottom]}.</summary>
    internal static Sprite FromIndex(string name, byte[] file, JsonNode? entry)
    {
        var texture = new Texture(file, entry.Int("width"), entry.Int("height"));
        var border = entry.Items("slice").Select(Json.AsFloat).ToArray() is [var left, var top, var right, var bottom]
            ? new Edges(left, top, right, bottom)
            : default;
        return new Sprite(name, texture, entry.Has("density") ? entry.Float("density") : 1, border);
    }
}
