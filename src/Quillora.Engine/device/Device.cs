namespace Quillora.Engine;

/// <summary>Everything that a game takes from the machine it runs on.</summary>
public sealed class Device
{
    public required TimeProvider Clock { get; init; }

    public required Random Random { get; init; }

    /// <summary>The folder that the game may keep files in.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The pictures, fonts, sounds and texts that ship with the application.</summary>
    public required Bundle BuiltIn { get; init; }

    public required IKeyValueStore Preferences { get; init; }

    /// <summary>Like the preferences, but encrypted at rest; for credentials.</summary>
    public required IKeyValueStore ProtectedStorage { get; init; }

    public required HttpMessageHandler HttpHandler { get; init; }

    public required IDisplay Display { get; init; }

    public required IImageDecoder ImageDecoder { get; init; }

    public required ISpeaker Speaker { get; init; }

    public required ILogSink Log { get; init; }

    /// <summary>Shows a page in the user's browser. Call it through <see cref="OpenWebAddress"/>.</summary>
    public required Action<Uri> Browser { private get; init; }

    /// <summary>Opens an absolute http or https address; anything else could start a program and is refused.</summary>
    public bool OpenWebAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return false;
        }

        Browser(uri);
        return true;
    }
}
