/*
 * Runs the tour either as a parent or as a player, depending on how many chapters are asked for.
 * With exactly one, Main plays it in this process; otherwise it starts this same program once per
 * chapter with that chapter as the only one, and adds up the exit codes. The pictures in the
 * output folder are the only other thing the parent learns from its children. The exit code is 0
 * for success, 1 for a failed chapter or an unpictured scene, and 2 for bad arguments.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Quillora.Desktop;

namespace Quillora.Tour;

/// <summary>Plays the chapters in the real window and writes a picture of every stop.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var names = AllChapters().Select(chapter => chapter.Name).ToList();
        if (TourSettings.Parse(args) is not { } settings || settings.Only?.Except(names).Any() == true)
        {
            Console.Error.WriteLine($"{TourSettings.Usage}\nchapters: {string.Join(' ', names)}");
            return 2;
        }

        // The processes started by PlaySideBySide end up here, which keeps them from starting
        // further ones.
        if (settings.Only is [var single])
        {
            return Play(AllChapters().First(chapter => chapter.Name == single), settings) ? 0 : 1;
        }

        // Taken before any chapter starts, so that pictures left in the folder by an earlier run
        // are not counted.
        var start = DateTime.UtcNow;
        var failed = PlaySideBySide(settings.Only ?? [.. names], args);
        var pictures = PicturesSince(start, settings.Folder);
        // A scene counts as seen only by a picture with exactly its name; one named "Scene-what"
        // does not do. A partial tour cannot reach every scene, so it is not held to this.
        var unseen = settings.Only is null ? AllScenes().Except(pictures).ToList() : [];
        unseen.ForEach(scene => Console.Error.WriteLine($"The scene {scene} has no picture."));
        Console.WriteLine($"tour: {(settings.Only?.Length ?? names.Count) - failed} passed, {failed} failed");
        Console.WriteLine($"{pictures.Count} pictures in {settings.Folder}");
        return failed + unseen.Count == 0 ? 0 : 1;
    }

    /// <summary>The journey, and then the other chapters by name.</summary>
    internal static IEnumerable<Chapter> AllChapters() => Assembly.GetExecutingAssembly().GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Chapter)))
        .Select(type => (Chapter)Activator.CreateInstance(type)!)
        .OrderBy(chapter => chapter is not Journey)
        .ThenBy(chapter => chapter.Name, StringComparer.Ordinal);

    /// <summary>
    /// The cast requires each public field of SceneList to be a string, and reading with null
    /// requires it to be static or constant.
    /// </summary>
    private static IEnumerable<string> AllScenes() => typeof(SceneList).GetFields().Select(field => (string)field.GetValue(null)!);

    private static List<string> PicturesSince(DateTime start, string folder) =>
    [
        .. Directory.CreateDirectory(folder).EnumerateFiles("*.png")
            .Where(file => file.LastWriteTimeUtc >= start)
            .Select(file => Path.GetFileNameWithoutExtension(file.Name)),
    ];

    /// <summary>Gives each chapter a process of its own, since a process has one window, and counts those that fail.</summary>
    private static int PlaySideBySide(string[] chapters, string[] args)
    {
        var failed = 0;
        // Half the processors, but at least 1 and at most 4: 6 processors give 3 chapters at a
        // time, and 16 give 4.
        var limit = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };
        // Without buffering, a free worker takes just the next chapter, so a long one does not
        // hold up others already queued behind it.
        Parallel.ForEach(Partitioner.Create(chapters, EnumerablePartitionerOptions.NoBuffering), limit, chapter =>
        {
            // The added --only comes last and so overrides one in the passed arguments, as the
            // last value of a repeated option wins.
            using var player = Process.Start("dotnet", [Assembly.GetExecutingAssembly().Location, .. args, "--only", chapter]);
            player.WaitForExit();
            // The bodies run on several threads, so a plain increment could lose a failure.
            Interlocked.Add(ref failed, player.ExitCode == 0 ? 0 : 1);
        });
        return failed;
    }

    /// <summary>
    /// A HarnessException becomes a failed chapter, and that includes a mismatch found by the
    /// viewer in the resizing after the play. Other exceptions are not caught here and end the
    /// process, which the parent counts as a failure through the exit code.
    /// </summary>
    private static bool Play(Chapter chapter, TourSettings settings)
    {
        var watch = Stopwatch.StartNew();
        using var window = new GameWindow(settings.Width, settings.Height, verticalSync: false);
        var viewer = new WindowViewer(window, settings.Folder);
        try
        {
            using var game = chapter.Begin(new StageOptions
            {
                ScreenSize = new Vector2(settings.Width, settings.Height),
                Language = settings.Language is { } language ? $"language_name_{language}" : null,
                Viewer = viewer,
            });
            PlayOrPictureFailure(chapter, game, viewer);
            viewer.Resize(game.Game, chapter.Name);
        }
        catch (HarnessException failure)
        {
            Console.Error.WriteLine($"{chapter.Name} failed: {failure}");
            return false;
        }

        Console.WriteLine($"{chapter.Name}: {viewer.PictureCount} pictures in {watch.Elapsed.TotalSeconds:F0} s");
        return true;
    }

    /// <summary>
    /// The picture has to be taken here, because the game is disposed of before Play's own catch
    /// runs. The bare throw then passes the failure on with its stack trace.
    /// </summary>
    private static void PlayOrPictureFailure(Chapter chapter, GameHarness game, WindowViewer viewer)
    {
        try
        {
            chapter.Play(game);
        }
        catch
        {
            viewer.Save(game.Game, $"failed-{chapter.Name}");
            throw;
        }
    }
}
