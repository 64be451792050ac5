using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>The box that the program shows where what it tells the player would go unseen.</summary>
public sealed class MessageBoxTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillora-");

    public void Dispose() => folder.Delete(recursive: true);

    // On Linux the box is a process of its own, and a termination signal that ended the game left it on the screen,
    // with nothing left to close it. The window library shows its box through zenity where there is one: a stand-in that
    // only waits shows where that process is without a display.
    [Theory]
    [InlineData(PosixSignal.SIGTERM, 15)]
    [InlineData(PosixSignal.SIGINT, 2)]
    [InlineData(PosixSignal.SIGHUP, 1)]
    public void ASignalThatEndsTheGameWhileItsBoxShowsEndsTheBoxAndThenTheGameAsTheSignalDoes(PosixSignal signal, int number)
    {
        if (!OperatingSystem.IsLinux() || (number == 2 && IgnoresInterrupts()))
        {
            // On macOS the box is the game's own, and on Windows no signal comes. A program that a script starts in the
            // background ignores interrupts, and so would the game started from it.
            return;
        }

        var bin = folder.CreateSubdirectory("bin");
        var shown = Path.Combine(folder.FullName, "shown");
        var zenity = Path.Combine(bin.FullName, "zenity");
        File.WriteAllText(zenity, $$"""
            #!/bin/sh
            [ "$1" = --version ] && { echo 3.44.0; exit 0; }
            echo $$ > "{{shown}}.new" && mv "{{shown}}.new" "{{shown}}"
            exec sleep 60
            """);
        File.SetUnixFileMode(zenity, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // A data folder shared with others is refused before anything else is done, and a box tells it where standard
        // error is no terminal.
        var data = folder.CreateSubdirectory("data");
        data.UnixFileMode |= UnixFileMode.StickyBit | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, "--data-dir", data.FullName])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["PATH"] = $"{bin.FullName}:{start.Environment["PATH"]}";
        using var game = Process.Start(start)!;
        var box = 0;
        try
        {
            for (var tries = 0; box == 0 && tries < 300 && !game.HasExited; tries++)
            {
                Thread.Sleep(50);
                box = File.Exists(shown) ? int.Parse(File.ReadAllText(shown)) : 0;
            }

            Assert.True(box > 0, "no box was shown");
            Assert.Equal(0, Kill(game.Id, number));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)));

            Assert.Equal(128 + number, game.ExitCode);
            Assert.True(Ended(box), $"the box's process outlived the game's {signal}");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }

            if (box > 0 && !Ended(box))
            {
                Kill(box, 9);
            }
        }
    }

    // Where a thread's children could not be read, as where a confinement of the game's denies it, a refused start
    // ended by an unhandled exception, with no box, and not with 1. What cannot be read is taken as no children.
    [Fact]
    public void ChildrenThatCannotBeReadAreNoneAndTheOthersAreStillFound()
    {
        var tasks = folder.CreateSubdirectory("task");
        File.WriteAllText(Path.Combine(tasks.CreateSubdirectory("1").FullName, "children"), "12 34 ");
        tasks.CreateSubdirectory("2").CreateSubdirectory("children");
        tasks.CreateSubdirectory("3");

        Assert.Equal([12, 34], Sdl.Children(tasks.FullName).Order());
        Assert.Empty(Sdl.Children(Path.Combine(folder.FullName, "none")));
    }

    // Gone, or ended and not yet collected by whoever took it over.
    private static bool Ended(int process)
    {
        try
        {
            return File.ReadAllText($"/proc/{process}/stat").Split(") ")[1][0] is 'Z' or 'X';
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static bool IgnoresInterrupts()
    {
        var ignored = File.ReadLines("/proc/self/status").Single(line => line.StartsWith("SigIgn:", StringComparison.Ordinal));
        return (Convert.ToUInt64(ignored["SigIgn:".Length..].Trim(), 16) & 0b10) != 0;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
