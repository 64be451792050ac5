using System.Reflection;
using Microsoft.Extensions.Configuration;
using Quillora.Desktop;

namespace Quillora.Tour;

/// <summary>Plays the chapters in the real window and writes a picture of every stop.</summary>
internal static class Program
{
    private const string Usage = "usage: scripts/tour DIR [--only CHAPTER[,CHAPTER]] [--size WxH] [--language spanish]";

    private static int Main(string[] args)
    {
        var settings = new ConfigurationBuilder().AddCommandLine([.. args.Skip(1)]).Build();
        var only = settings["only"]?.Split(',');
        var chapters = AllChapters().Where(chapter => only?.Contains(chapter.Name) ?? true).ToList();
        if (args is not [var folder, ..] || folder.StartsWith('-') || chapters.Count == 0
            || (settings["size"] ?? "1280x720").Split('x') is not [var across, var down]
            || !int.TryParse(across, out var width) || !int.TryParse(down, out var height))
        {
            Console.Error.WriteLine($"{Usage}\nchapters: {string.Join(' ', AllChapters().Select(chapter => chapter.Name))}");
            return 2;
        }

        using var window = new GameWindow(width, height, verticalSync: false);
        var viewer = new WindowViewer(window, folder);
        var options = new StageOptions
        {
            ScreenSize = new Vector2(width, height),
            Language = settings["language"] is { } language ? $"language_name_{language}" : null,
            Viewer = viewer,
        };
        var failed = chapters.Count(chapter => !Play(chapter, options, viewer));
        Console.WriteLine($"tour: {chapters.Count - failed} passed, {failed} failed");
        Console.WriteLine($"{viewer.Saved.Count} pictures in {folder}");
        return failed == 0 ? 0 : 1;
    }

    private static IEnumerable<Chapter> AllChapters() => Assembly.GetExecutingAssembly().GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Chapter)) && !type.IsAbstract)
        .Select(type => (Chapter)Activator.CreateInstance(type)!)
        .OrderBy(chapter => chapter.Name, StringComparer.Ordinal);

    private static bool Play(Chapter chapter, StageOptions options, WindowViewer viewer)
    {
        GameHarness? game = null;
        try
        {
            game = chapter.Begin(options);
            chapter.Play(game);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"The chapter {chapter.Name} failed: {failure}");
            viewer.Save(Game.Current, $"failed-{chapter.Name}");
            return false;
        }
        finally
        {
            game?.Dispose();
        }
    }
}
