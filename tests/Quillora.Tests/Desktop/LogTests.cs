/*
 * Runs FileLog against real files in a temporary folder and checks what a run leaves there. Each
 * test first lays out the folder as earlier runs or obstacles would have left it, then opens a
 * log, writes one line and disposes it, and only then reads the files back. Names are blocked with
 * directories, the age of a log is set through its last write time, and links point into a second
 * folder whose contents must stay as they were.
 */
using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>The log file, which never stops the game from starting.</summary>
public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillora-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first argument lists the blocked names, separated by spaces; a null expectation means
    /// that no name is left to write to. With quillora.previous.log and quillora.1.log blocked, for
    /// example, the old log cannot be moved away and the run goes to quillora.2.log.
    /// </summary>
    [Theory]
    [InlineData("", "quillora.log")]
    [InlineData("quillora.previous.log", "quillora.1.log")]
    [InlineData("quillora.log", "quillora.1.log")]
    [InlineData("quillora.previous.log quillora.1.log", "quillora.2.log")]
    [InlineData("quillora.previous.log quillora.1.log quillora.2.log quillora.3.log", null)]
    public void ARunWhoseLogIsInTheWayWritesAnotherAndSaysWhy(string inTheWay, string? expected)
    {
        foreach (var name in inTheWay.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A directory cannot be opened as a log or replaced by one, whatever rights the tests
            // run with.
            Directory.CreateDirectory(Path.Combine(folder, name));
        }

        var old = Path.Combine(folder, "quillora.log");
        var oldIsAFile = !Directory.Exists(old);
        if (oldIsAFile)
        {
            File.WriteAllText(old, "the run before\n");
        }

        using (var log = new FileLog(folder))
        {
            log.Write(LogLevel.Info, "this run");
        }

        // GetFiles leaves out directories, so the blocked names do not appear in the list.
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        if (expected == "quillora.log")
        {
            Assert.Equal(["quillora.log", "quillora.previous.log"], files);
            Assert.Equal("the run before\n", File.ReadAllText(Path.Combine(folder, "quillora.previous.log")));
            Assert.EndsWith(" Info: this run", File.ReadAllText(old).TrimEnd());
            return;
        }

        // The old log stays where it was, whole.
        if (oldIsAFile)
        {
            Assert.Equal("the run before\n", File.ReadAllText(old));
        }

        // With every name blocked nothing new appears, and reaching this line shows that neither
        // opening the log nor writing to it threw.
        Assert.Equal(expected is null ? [] : [expected], files.Where(name => name != "quillora.log"));
        if (expected is not null)
        {
            var lines = File.ReadAllLines(Path.Combine(folder, expected));
            Assert.Equal(2, lines.Length);
            Assert.Contains(" Warning: ", lines[0]);
            // The warning names the obstacle that came first: the place the old log should have
            // moved to, or quillora.log itself when that is a directory.
            Assert.Contains(oldIsAFile ? "quillora.previous.log" : "quillora.log cannot be written", lines[0]);
            Assert.EndsWith($"this run's log is {Path.Combine(folder, expected)}.", lines[0]);
            Assert.EndsWith(" Info: this run", lines[1]);
        }
    }

    [Theory]
    [InlineData(false, "quillora.log")]
    [InlineData(true, "quillora.1.log")]
    public void TheLogOfARunThatWroteUnderAnotherNameIsTheOneBeforeForTheNextRun(bool logInTheWay, string expected)
    {
        // The run before could not use quillora.log, which holds the log of the run before it, or is in the way still.
        WriteLog("quillora.2.log", "three runs ago", daysAgo: 3);
        if (logInTheWay)
        {
            Directory.CreateDirectory(Path.Combine(folder, "quillora.log"));
        }
        else
        {
            WriteLog("quillora.log", "two runs ago", daysAgo: 2);
        }

        // The newest by write time, though neither first nor last by name, so picking by name
        // would fail the test.
        WriteLog("quillora.1.log", "the run before", daysAgo: 1);

        using (var log = new FileLog(folder))
        {
            log.Write(LogLevel.Info, "this run");
        }

        // Exactly two files remain: the older logs are gone, and in the second case
        // quillora.1.log, freed by the move, is used again.
        Assert.Equal([expected, "quillora.previous.log"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("the run before", File.ReadAllText(Path.Combine(folder, "quillora.previous.log")));
        Assert.EndsWith(" Info: this run", File.ReadAllText(Path.Combine(folder, expected)).TrimEnd());
    }

    [Theory]
    [InlineData("quillora.log", "the player's", "")]
    [InlineData("quillora.log", null, "")]
    [InlineData("quillora.1.log", "the player's", "quillora.previous.log")]
    public void ALinkPlantedAtALogsNameIsNeverWrittenThrough(string linked, string? target, string inTheWay)
    {
        var outside = Directory.CreateTempSubdirectory("quillora-outside-").FullName;
        try
        {
            var targetPath = Path.Combine(outside, "target");
            // Without a target the link dangles, and writing through it would create the file
            // outside.
            if (target is not null)
            {
                File.WriteAllText(targetPath, target);
            }

            if (inTheWay != "")
            {
                Directory.CreateDirectory(Path.Combine(folder, inTheWay));
            }

            // The log of the run before is newer than the link, so that the link's name is one to write this run's log at.
            File.CreateSymbolicLink(Path.Combine(folder, linked), targetPath);
            // The real earlier log takes whichever of the two names the link does not.
            var before = Path.Combine(folder, linked == "quillora.log" ? "quillora.1.log" : "quillora.log");
            File.WriteAllText(before, "the run before");
            File.SetLastWriteTimeUtc(before, DateTime.UtcNow.AddMinutes(1));

            using (var log = new FileLog(folder))
            {
                log.Write(LogLevel.Info, "this run");
            }

            Assert.Equal(target is null ? [] : [target], Directory.GetFiles(outside).Select(File.ReadAllText));
            Assert.All(Directory.GetFileSystemEntries(folder), entry => Assert.Null(new FileInfo(entry).LinkTarget));
            var lines = File.ReadAllLines(Path.Combine(folder, inTheWay == "" ? "quillora.log" : linked));
            Assert.Contains(lines, line => line.EndsWith($"{Path.Combine(folder, linked)} was a link, which is not followed; it was removed.", StringComparison.Ordinal));
            Assert.EndsWith(" Info: this run", lines[^1]);
            // With quillora.previous.log blocked, the earlier log stays under its own name.
            Assert.Equal("the run before", File.ReadAllText(inTheWay == "" ? Path.Combine(folder, "quillora.previous.log") : before));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    private void WriteLog(string name, string text, int daysAgo)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        // Set after the text is written, since writing would move the time to now.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddDays(-daysAgo));
    }
}
