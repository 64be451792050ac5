using System.Text;

namespace Quillora.ContentBuilder;

/// <summary>A file of a bundle, with its entry in the bundle's index if it is a picture or a font.</summary>
internal sealed record Asset(string Path, byte[] Bytes, JsonNode? Index = null)
{
    public const string Picture = ".png";
    public const string Sound = ".wav";
    public const string Template = ".template";

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The extension, with both picture formats counted as <see cref="Picture"/>.</summary>
    public string Kind => Path.EndsWith(".jpg") ? Picture : System.IO.Path.GetExtension(Path);

    public static Asset FromJson(string path, JsonNode json) => new(path, Encoding.UTF8.GetBytes(json.Write()));

    public Asset In(string folder) => this with { Path = $"{folder}/{Path}" };
}
