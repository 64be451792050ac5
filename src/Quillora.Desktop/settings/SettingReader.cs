using System.Globalization;

namespace Quillora.Desktop;

/// <summary>Checks settings and turns them into values. Each is taken once, so that those left over are the unknown ones.</summary>
internal sealed class SettingReader(Dictionary<string, string> values)
{
    private const int SmallestHeight = 360;
    private const int LargestWidth = 7680;
    private const double NarrowestAspect = 1.33;

    // Screens sold as 21:9 are a little wider than that.
    private const double WidestAspect = 2.4;

    public bool? Flag(string name) =>
        Take(name) is not { } text ? null
        : bool.TryParse(text, out var flag) ? flag
        : throw Bad(name, text, "true or false");

    public string? OneOf(string name, IReadOnlyCollection<string> choices) =>
        Take(name) is not { } text ? null
        : choices.FirstOrDefault(choice => choice.Equals(text, StringComparison.OrdinalIgnoreCase))
            ?? throw Bad(name, text, "one of " + string.Join(", ", choices));

    /// <summary>A web page's address; empty when not set.</summary>
    public string Page(string name) =>
        Take(name) is not { Length: > 0 } text ? ""
        : Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri.AbsoluteUri
        : throw Bad(name, text, "an http or https address");

    /// <summary>An address that paths are appended to, with the given ending; empty when not set.</summary>
    public string BaseAddress(string name, string ending = "") => Page(name) switch
    {
        "" => "",
        var address when address.AsSpan().ContainsAny('?', '#') => throw Bad(name, address, "an address without ? or #"),
        var address => address.TrimEnd('/') + ending,
    };

    public (int Width, int Height)? Size(string name)
    {
        if (Take(name) is not { } text)
        {
            return null;
        }

        return text.Split('x', 'X').Select(Number).ToArray() is [<= LargestWidth and var width, >= SmallestHeight and var height]
            && (double)width / height is >= NarrowestAspect and <= WidestAspect
            ? (width, height)
            : throw Bad(name, text, $"WIDTHxHEIGHT from 4:3 to 21:9, at least {SmallestHeight} high and at most {LargestWidth} wide");

        static int Number(string digits) => int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    public void RefuseTheRest()
    {
        if (values.Keys.FirstOrDefault() is { } name)
        {
            throw new StartException($"\"{name}\" is no setting; see --help.");
        }
    }

    private static StartException Bad(string name, string text, string expected) =>
        new($"The setting {name} must be {expected}, not \"{text}\".");

    private string? Take(string name) => values.Remove(name, out var text) ? text : null;
}
