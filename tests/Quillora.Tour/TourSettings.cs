using Microsoft.Extensions.Configuration;

namespace Quillora.Tour;

/// <summary>What the command line asks for.</summary>
/// <param name="Only">The chapters to play, or null for the whole tour.</param>
internal sealed record TourSettings(string Folder, string[]? Only, int Width, int Height, string? Language)
{
    public const string Usage = "usage: scripts/tour DIR [--only CHAPTER[,CHAPTER]] [--size WxH] [--language spanish]";

    /// <summary>Null when the arguments make no sense.</summary>
    public static TourSettings? Parse(string[] args)
    {
        var options = new ConfigurationBuilder().AddCommandLine([.. args.Skip(1)]).Build();
        return args is [var folder, ..] && !folder.StartsWith('-')
            && (options["size"] ?? "1280x720").Split('x') is [var across, var down]
            && int.TryParse(across, out var width) && int.TryParse(down, out var height)
            ? new TourSettings(folder, options["only"]?.Split(','), width, height, options["language"])
            : null;
    }
}
