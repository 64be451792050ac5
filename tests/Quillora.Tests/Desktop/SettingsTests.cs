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

    private void WriteFile(string json) => File.WriteAllText(Path.Combine(folder.FullName, "settings.json"), json);

    private DesktopSettings Read(string commandLine) =>
        DesktopSettings.Read(["--data-dir", folder.FullName, .. commandLine.Split(' ')], ["PoolTest"]);
}
