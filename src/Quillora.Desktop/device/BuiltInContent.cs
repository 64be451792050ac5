namespace Quillora.Desktop;

/// <summary>The bundle that the build puts beside the executable.</summary>
internal static class BuiltInContent
{
    /// <exception cref="StartException">It is missing or damaged.</exception>
    public static Bundle Open()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "builtin.zip");
        return Bundle.TryOpenFile("builtin", path)
            ?? throw new StartException($"{path} is missing or damaged; build the game again.");
    }
}
