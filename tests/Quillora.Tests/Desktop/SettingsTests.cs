using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>Reading the command line and the settings file, and where what the program tells the player is shown.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillora-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TheCommandLineWinsOverTheFileAndAddressesGetTheirEndings()
    {
        WriteFile("""{ "size": "1024x768", "windows-content": true, "server-url": "http://file.test", "cdn-url": "http://cdn.test/c" }""");

        var settings = Read("--server-url=https://line.test/api/ --scene pooltest");

        Assert.Equal((1024, 768), (settings.Width, settings.Height));
        Assert.Equal(("https://line.test/api", "http://cdn.test/c/"), (settings.App.GameServerURL, settings.App.GameCdnURL));
        Assert.Equal("PoolTest", settings.App.FirstScene);
        Assert.True(settings.App.IsWindowsEditor);
    }

    [Fact]
    public void TheHelpInAMessageBoxHasEveryOptionOnALineOfItsOwnAndNoColumns()
    {
        var options = DesktopSettings.Help.Split(' ', '\n').Where(word => word.StartsWith("--", StringComparison.Ordinal) && word != "--NAME");
        var box = DesktopSettings.HelpInBox.Split('\n');

        Assert.Equal(options, box.Where(line => line.StartsWith("--", StringComparison.Ordinal)).Select(line => line.Split(' ')[0]));
        foreach (var line in box)
        {
            // A proportional font lines up no columns of spaces, and a narrow box wraps long lines where it likes.
            Assert.DoesNotContain("  ", line.TrimStart());
            Assert.True(line.Length <= 56 || !line.Trim().Contains(' ', StringComparison.Ordinal), line);
        }
    }

    // At twice the usual scale a box of some 40 lines was taller than a 1920x1080 screen and its OK was cut off.
    [Fact]
    public void TheHelpInAMessageBoxReadsAsTextInFewEnoughLinesToFitAScaledScreen()
    {
        var box = DesktopSettings.HelpInBox.Split('\n');

        Assert.InRange(box.Length, 1, 30);
        foreach (var line in box.Where(line => line.Length > 0))
        {
            // No word stands alone where its sentence could have gone on, and nothing in brackets is broken.
            Assert.True(line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length >= 2, line);
            Assert.Equal(line.Count(letter => letter == '('), line.Count(letter => letter == ')'));
        }
    }

    // On Linux the box of a refused start showed its message as one line, wider than the screen: a sticky folder's was
    // 1612 pixels wide on a 1280 pixel screen, with both of its ends cut off. A bracket opened in a path and closed in
    // a later word of it made the rest of the message one word, broken in the middle of words.
    [Theory]
    [InlineData("/home/wren/games")]
    [InlineData("/home/wren/games/a-folder-whose-name-is-long-enough-to-fill-a-line-of-the-box-alone/and-another-one-under-it/quillora-data")]
    [InlineData("/home/wren/Games (old copy)/quillora")]
    [InlineData("/home/wren/Tél/🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉🐉")]
    public void ARefusedStartsMessageIsBrokenIntoLinesAsNarrowAsTheHelpsInTheBoxAndKeepsEveryLetter(string path)
    {
        var message = $"The data folder {path} cannot be used: {path} is shared with other users, who may add to it, as /tmp is. " +
            $"Choose a folder of your own with --data-dir, or, if no one else is to use this one, close it with chmod 700 {path}.";

        var box = DesktopSettings.MessageInBox(message).Split('\n');

        Assert.All(box, line => Assert.InRange(line.Length, 1, 56));
        Assert.All(box, line => Assert.False(char.IsHighSurrogate(line[^1]), line));
        Assert.Equal(message.Replace(" ", ""), string.Concat(box).Replace(" ", ""));

        // A word is broken only where it is longer than a line.
        var words = message.Split(' ');
        Assert.Equal(words.Where(word => word.Length <= 56), box.SelectMany(line => line.Split(' ')).Where(words.Contains));
    }

    // A refused start on Linux or macOS, from a launcher or with its output in a file, ended with nothing on the screen.
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, true)]
    [InlineData(false, false, true, false)]
    public void WhatThePlayerIsToldGoesInABoxTooWhereNoConsoleOrTerminalShowsIt(
        bool isWindows, bool hasConsole, bool errorIsTerminal, bool inBox)
    {
        Assert.Equal(inBox, Program.GoesUnseen(isWindows, hasConsole, errorIsTerminal));
    }

    // A copy whose SDL library could not be loaded ended a refused start with an unhandled DllNotFoundException and 134,
    // and so did any copy whose standard error was closed, before any box.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedStartThatNoBoxCanShowStillEndsWithOneAndItsLineWhereThereIsOne(bool errorClosed)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere an SDL library of the system's could show a box that nobody closes.
            return;
        }

        // The program without its native libraries: a refusal of the data folder comes before any of them is loaded.
        var program = Path.GetDirectoryName(typeof(Program).Assembly.Location)!;
        var copy = folder.CreateSubdirectory("copy");
        foreach (var file in Directory.EnumerateFiles(program).Where(file => Path.GetExtension(file) is ".dll" or ".json"))
        {
            File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
        }

        // A data folder shared with others is refused before anything else is done.
        var data = folder.CreateSubdirectory("data");
        data.UnixFileMode |= UnixFileMode.StickyBit | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        string[] game = ["dotnet", Path.Combine(copy.FullName, "Quillora.Desktop.dll"), "--data-dir", data.FullName];
        var start = new System.Diagnostics.ProcessStartInfo("sh", ["-c", $"exec \"$@\" {(errorClosed ? "2>&-" : "")}", "sh", .. game])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };

        // Without a display, a box of an SDL library found elsewhere on the system fails at once too.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var run = System.Diagnostics.Process.Start(start)!;
        var error = run.StandardError.ReadToEnd();
        run.WaitForExit();

        Assert.True(run.ExitCode == 1, error);
        Assert.Equal(!errorClosed, error.Contains("is shared with other users", StringComparison.Ordinal));
        Assert.DoesNotContain("Unhandled", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--size 3440x1440", true)]
    [InlineData("--server-url http://a.test --cdn-url http://a.test", false)]
    [InlineData("--server-url http://a.test --cdn-url http://a.test --production false", true)]
    [InlineData("--production false --test-server-url http://a.test --test-cdn-url http://a.test", false)]
    [InlineData("--production false --staging true --test-server-url http://a.test --test-cdn-url http://a.test", true)]
    public void TheLocalServerRunsOnlyWhenTheChosenAddressesNameNone(string commandLine, bool expected) =>
        Assert.Equal(expected, Read(commandLine).NeedsLocalServer);

    [Theory]
    [InlineData("--size 1280", "size")]
    [InlineData("--size 720x1280", "size")]
    [InlineData("--size 3840x1080", "size")]
    [InlineData("--size 16x9", "size")]
    [InlineData("--size --staging true", "--size")]
    [InlineData("--scene Nowhere", "PoolTest")]
    [InlineData("--staging maybe", "staging")]
    [InlineData("--cdn-url file:///etc", "cdn-url")]
    [InlineData("--cdn-url http://a.test/?x", "cdn-url")]
    [InlineData("--server-url http://a.test", "cdn-url")]
    [InlineData("--data-dir=", "data-dir")]
    [InlineData("--colour red", "colour")]
    [InlineData("stray", "stray")]
    public void ABadCommandLineIsRefusedByName(string commandLine, string named) =>
        Assert.Contains(named, Assert.Throws<StartException>(() => Read(commandLine)).Message);

    [Theory]
    [InlineData("{ \"size\": ", "settings.json")]
    [InlineData("[]", "settings.json")]
    [InlineData("{ \"sise\": \"1024x768\" }", "sise")]
    public void ABadFileIsRefused(string json, string named)
    {
        WriteFile(json);
        Assert.Contains(named, Assert.Throws<StartException>(() => Read("--staging false")).Message);
    }

    // In a data folder that was open to all before the first start, another user named a server of theirs, which would have had
    // the guest's id and password with every request.
    [Fact]
    public void ASettingsFileOfAnotherUserIsSetAsideUnused()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            // Only the administrator can make a file another user's.
            return;
        }

        File.SetUnixFileMode(folder.FullName, (UnixFileMode)0b111_111_111);
        WriteFile("""{ "server-url": "http://theirs.test", "cdn-url": "http://theirs.test/", "size": "1024x768" }""");
        using (var chown = System.Diagnostics.Process.Start("chown", ["65534", Path.Combine(folder.FullName, "settings.json")]))
        {
            chown.WaitForExit();
            Assert.Equal(0, chown.ExitCode);
        }

        var settings = Read("--staging false");

        Assert.Equal(("", true, 1280), (settings.App.GameServerURL, settings.NeedsLocalServer, settings.Width));
        Assert.Equal(
            $"{folder.FullName}/settings.json belongs to another user, and was set aside as settings.json.damaged-1.",
            Assert.Single(settings.Warnings));
        Assert.Contains("theirs.test", File.ReadAllText(Path.Combine(folder.FullName, "settings.json.damaged-1")));
    }

    private void WriteFile(string json) => File.WriteAllText(Path.Combine(folder.FullName, "settings.json"), json);

    private DesktopSettings Read(string commandLine) =>
        DesktopSettings.Read(["--data-dir", folder.FullName, .. commandLine.Split(' ')], ["PoolTest"]);
}
