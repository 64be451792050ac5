namespace Quillora.Soak;

/// <summary>A place where a fault can strike: a path, as asked for from one scene.</summary>
internal sealed record Site(string Path, string Scene)
{
    public bool IsDownload => Path.StartsWith("/content/", StringComparison.Ordinal);

    /// <summary>The e-mail form has one path, and names its operation in the tag.</summary>
    public static Site Of(SentRequest request, GameHarness game) =>
        new(request.Path == "/" ? "/" + request.Fields["tag"] : request.Path, game.Scene);
}
