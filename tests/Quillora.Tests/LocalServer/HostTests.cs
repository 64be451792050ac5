/*
 * Starts servers on damaged, foreign, full or shared storage and checks that each either runs with
 * its files private or refuses with a message that names the cause. Other tests send requests to
 * the running server, to see which hosts, origins and file addresses it answers. Options, Folder,
 * Server and Restart come from ServerTest; a test that needs other settings changes a copy of
 * Options and starts or restarts with it. Several checks need Linux, administrator rights or a
 * mounted disk, and return early without them.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>Starting up, whom the server answers, its files, and serving the bundles.</summary>
public sealed class HostTests : ServerTest
{
    /// <summary>
    /// Mode 0600 for files and, with the execute bit that entering a folder needs, 0700 for the
    /// folder.
    /// </summary>
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    /// <summary>
    /// Null stands for a file that is no database at all. The other two are valid SQLite files, one
    /// with a version number of 99 and one with a table of some other program.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("PRAGMA user_version = 99")]
    [InlineData("CREATE TABLE recipes (name TEXT)")]
    public void ADatabaseThatCannotBeUsedIsReportedAndLeftAlone(string? madeWith)
    {
        var path = Path.Combine(Folder, "server.db");
        if (madeWith is null)
        {
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("not a database ", 100)));
        }
        else
        {
            // Without pooling, disposing the connection really closes the file, so no handle is
            // left when its bytes are read and the server opens it.
            using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
            connection.Open();
            using var command = new SqliteCommand(madeWith, connection);
            command.ExecuteNonQuery();
        }

        var before = File.ReadAllBytes(path);
        var failure = Assert.Throws<ServerStartException>(() => GameServer.Start(Options with { DataDirectory = Folder }));

        Assert.Contains(path, failure.Message);
        // Comparing the bytes shows that the failed start wrote nothing into the file.
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public async Task AWriteThatFindsTheDiskFullIsRefusedAsSuchChangesNothingAndWorksOnceThereIsRoom()
    {
        using var disk = SmallDisk.TryMount(8);
        if (disk is null)
        {
            // Where no small disk can be mounted, the test passes without checking anything.
            return;
        }

        Restart(Options with { DataDirectory = disk.Folder });
        var guest = await NewGuest();
        var before = guest.Snapshot;
        var accounts = Server.Players.Ids.Count;
        // The disk is filled only after the guest is registered and its state noted, since both
        // need room.
        disk.Fill();

        const string Tutorial = """{"city":11}""";
        Assert.Equal((long)ErrorCode.DiskFull, await guest.Fail("/tutorial/update", ("tutorial", Tutorial)));
        // A new account needs a write as well, so it is refused like the change to an existing
        // one.
        Assert.Equal((long)ErrorCode.DiskFull, await Stranger.Fail("/register/guest", ("password", OtherDigest)));
        // Each of the two refusals leaves one error in the log with SQLite's own message.
        Assert.Equal(2, TakeLoggedErrors().Count(error => error.Contains("database or disk is full", StringComparison.Ordinal)));
        // Neither the player's records nor the number of accounts may show a trace of the refused
        // writes.
        Assert.Equal((before, accounts), (guest.Snapshot, Server.Players.Ids.Count));

        disk.Free();
        await guest.Succeed("/tutorial/update", ("tutorial", Tutorial));
        Assert.NotEqual(before, guest.Snapshot);
        // The server must let go of its files before the disk is disposed of at the end of this
        // method, which comes before the test class is cleaned up.
        Server.Dispose();
    }

    [Fact]
    public void ATakenPortIsReported()
    {
        // The running server holds this address. The new one gets another data folder, so that the
        // port is all they compete for.
        var options = Options with { DataDirectory = Folder, Urls = Server.GameUrl };

        Assert.Contains(Server.GameUrl, Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message);
    }

    [Fact]
    public async Task ServesBundlesAndNewsPicturesAndNothingElse()
    {
        var content = CopyDataFiles();
        Directory.CreateDirectory(Path.Combine(content, "bundles/news"));
        File.WriteAllText(Path.Combine(content, "bundles/versions.json"), """[{"name": "font", "version": 7}]""");
        File.WriteAllText(Path.Combine(content, "bundles/font"), "letters");
        File.WriteAllText(Path.Combine(content, "bundles/news/fair.png"), "picture");
        // This file lies beside the bundles folder, so a single step up from the bundles would
        // reach it.
        File.WriteAllText(Path.Combine(content, "secret"), "hidden");
        Restart(Options with { ContentDirectory = content });

        Assert.Equal(7, (await Stranger.List("/patch", "assetBundleVersions")).With("name", "font").Number("version"));
        // The platform at the front of the address is not part of the path on disk: Android and
        // Windows lead to the same bundles folder.
        Assert.Equal("letters", await Caller.Http.GetStringAsync(Server.ContentUrl + "Android/font"));
        Assert.Equal("picture", await Caller.Http.GetStringAsync(Server.ContentUrl + "Windows/news/fair.png"));
        // No platform, a folder, a missing file, the list of versions, and ways out of the folder:
        // plain, with encoded dots or slashes, with a backslash, and by an absolute path.
        string[] outside =
        [
            "font", "Android/", "Android/news", "Android/missing", "Android/versions.json", "Android/../secret",
            "Android/..%2Fsecret", "Android/%2e%2e/secret", "Android/..%5Csecret", $"Android/{content}/secret",
        ];
        // Uri would otherwise resolve the dots itself before sending, and the server would never
        // see these addresses.
        var asTyped = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        foreach (var address in outside)
        {
            var raw = new Uri(Server.ContentUrl + address, asTyped);
            using var response = await Caller.Http.GetAsync(raw);
            // The address stands on both sides only so that a failure tells which one it was.
            Assert.Equal((address, HttpStatusCode.NotFound), (address, response.StatusCode));
        }
    }

    /// <summary>
    /// Loopback names pass with any port and in any case, but a name that merely begins like one
    /// gets 400. An Origin header gets 403 whatever it holds, even "null" or a loopback address,
    /// since browsers add it to requests made by pages.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", null, 200)]
    [InlineData("127.10.0.3:5080", null, 200)]
    [InlineData("LocalHost:1", null, 200)]
    [InlineData("[::1]:5080", null, 200)]
    [InlineData("attacker.example", null, 400)]
    [InlineData("localhost.attacker.example:5080", null, 400)]
    [InlineData("127.0.0.1.nip.example", null, 400)]
    [InlineData("192.168.1.20:5080", null, 400)]
    [InlineData("127.0.0.1", "http://attacker.example", 403)]
    [InlineData("127.0.0.1", "null", 403)]
    [InlineData("127.0.0.1", "http://127.0.0.1", 403)]
    public async Task OnlyLoopbackNamesAreServedAndNothingThatAWebPageSends(string host, string? origin, int status)
    {
        // One request goes to the game address and one to the content address, as the rule must
        // hold for both.
        var requests = new[]
        {
            new HttpRequestMessage(HttpMethod.Post, Server.GameUrl + "/register/guest")
            {
                Content = new FormUrlEncodedContent([KeyValuePair.Create("password", Digest)]),
            },
            new HttpRequestMessage(HttpMethod.Get, Server.ContentUrl + "Android/missing"),
        };
        foreach (var request in requests)
        {
            // This changes only the header; the connection still goes to the address in the URL.
            request.Headers.Host = host;
            if (origin is not null)
            {
                request.Headers.Add("Origin", origin);
            }

            using var response = await Caller.Http.SendAsync(request);
            // The GET asks for a bundle that does not exist, so being let through shows as 404 and
            // not as 200.
            var expected = status == 200 && request.Method == HttpMethod.Get ? 404 : status;
            Assert.Equal((request.RequestUri, expected), (request.RequestUri, (int)response.StatusCode));
        }

        // A refused registration must not have made an account before it was turned down.
        Assert.Equal(status == 200 ? 1 : 0, Server.Players.Ids.Count);
    }

    [Fact]
    public void OnlyTheOwnerCanReadTheDataAlsoInAFolderThatWasThere()
    {
        // Windows has no Unix file modes to check.
        if (!OperatingSystem.IsWindows())
        {
            AssertPrivateAfterARestartThatFindsThemOpen();
        }
    }

    // The data folder was open to all (0777) before the server first ran in it, and another user put something at a name of its.
    [Theory]
    [InlineData("stand-in.key.0123456789abcdef.new", "a link", null)]
    [InlineData("stand-in.key", "a link", null)]
    [InlineData("stand-in.key", "a FIFO", null)]
    [InlineData("stand-in.key", "another user's file", null)]
    [InlineData("server.db", "a link", null)]
    [InlineData("server.db", "a FIFO", null)]
    [InlineData("server.db", "another user's file", null)]
    [InlineData("server.db-wal", "a link", null)]
    [InlineData("server.db-wal", "another user's file", null)]
    [InlineData("stand-in.key", "an unchangeable file of its own", "is denied")]
    public void WhatIsPlantedInAnOpenFolderIsSetAsideUnreadAndNeverWrittenThrough(string name, string planting, string? refusal)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Only Linux tells a FIFO or another user's file from one's own here; links are set aside everywhere.
            return;
        }

        const UnixFileMode everyone = (UnixFileMode)0b111_111_111;
        var open = Directory.CreateDirectory(Path.Combine(Folder, "open")).FullName;
        File.SetUnixFileMode(open, everyone);
        var path = Path.Combine(open, name);
        // A link points out of the data folder to a file beside it; in the other cases the planted
        // thing is the path itself.
        var target = planting == "a link" ? Path.Combine(Folder, "planted") : path;
        // These are 32 characters, just the length of a real key file, so its length alone would
        // not give it away.
        const string planted = "a key that its planter knows....";
        if (planting == "a FIFO")
        {
            Assert.Equal(0, Run("mkfifo", path));
        }
        else
        {
            File.WriteAllText(target, planted);
            // Mode 0666 lets anyone read and write the planted file, so access to it is no
            // obstacle to the server.
            File.SetUnixFileMode(target, (UnixFileMode)0b110_110_110);
        }

        if (planting == "a link")
        {
            File.CreateSymbolicLink(path, target);
        }
        else if (planting == "another user's file")
        {
            // Only the administrator can make a file another user's.
            if (Run("chown", "65534", target) != 0)
            {
                return;
            }
        }
        else if (planting != "a FIFO" && Run("chattr", "+i", target) != 0)
        {
            // Only the administrator can make a file unchangeable, and only on a disk that keeps that mark.
            return;
        }

        try
        {
            var options = Options with { DataDirectory = open };
            if (refusal is null)
            {
                // The server is stopped at once, as what it leaves in the folder is all that is
                // checked.
                GameServer.Start(options).Dispose();
                var key = Path.Combine(open, "stand-in.key");
                // The key is now a plain file of 32 bytes that only the owner can read, whichever
                // name was planted.
                Assert.Equal((null, OwnerFile, 32L), (new FileInfo(key).LinkTarget, File.GetUnixFileMode(key), new FileInfo(key).Length));
                // The folder was opened to all above, and starting has closed it.
                Assert.Equal(OwnerFolder, File.GetUnixFileMode(open));
                var aside = path + ".damaged-1";
                var reason = planting switch
                {
                    "a link" => "is a link, which is not followed",
                    "a FIFO" => "is a FIFO, not a plain file or folder",
                    _ => "belongs to another user",
                };
                // Exactly one error may be logged, and it tells the reason and the new name.
                Assert.Equal($"{path} {reason}, and was set aside as {name}.damaged-1.", Assert.Single(TakeLoggedErrors()));
                if (planting == "a link")
                {
                    // The link itself was renamed and still points to its target.
                    Assert.Equal(target, new FileInfo(aside).LinkTarget);
                }
                else if (planting == "another user's file")
                {
                    Assert.Equal(planted, File.ReadAllText(aside));
                }
                else
                {
                    // Only its presence is checked, since opening a FIFO to read waits until
                    // someone writes to it.
                    Assert.True(Path.Exists(aside));
                }
            }
            else
            {
                var message = Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message;
                Assert.Contains(refusal, message);
            }

            // A link's target, and a file that cannot be changed, stay where they were put, so
            // their text and mode must be as planted. A file set aside is no longer at this path.
            if (target != path || refusal is not null)
            {
                Assert.Equal((planted, (UnixFileMode)0b110_110_110), (File.ReadAllText(target), File.GetUnixFileMode(target)));
            }
        }
        finally
        {
            // While the mark is on, not even the administrator can delete the file, and the test
            // folder could not be cleared away.
            if (planting == "an unchangeable file of its own")
            {
                Run("chattr", "-i", target);
            }
        }
    }

    // Closing a folder that all users share, as /tmp, would lock the others out; and what they put there cannot be set aside.
    [Theory]
    [InlineData(0b1_111_111_111)]
    [InlineData(0b1_111_111_101)]
    public void ADataFolderThatOthersMayAddToAsToTmpIsRefusedAndLeftAsItIs(int mode)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var shared = Directory.CreateDirectory(Path.Combine(Folder, "shared")).FullName;
        // The modes are 1777 and 1775. Both have the sticky bit; the first lets everyone add files
        // and the second only the group, which is enough to be refused.
        File.SetUnixFileMode(shared, (UnixFileMode)mode);

        var message = Assert.Throws<ServerStartException>(() => GameServer.Start(Options with { DataDirectory = shared })).Message;

        Assert.Equal(
            $"The data folder {shared} cannot be used: {shared} is shared with other users, who may add to it, as /tmp is. Choose a folder "
            + $"of your own with --data-dir, or, if no one else is to use this one, close it with chmod 700 {shared}.",
            message);
        // The refusal comes before anything is changed: the mode is the same and no file was made.
        Assert.Equal(((UnixFileMode)mode, 0), (File.GetUnixFileMode(shared), Directory.GetFileSystemEntries(shared).Length));
    }

    /// <summary>
    /// The modes are 0755 and 1777. In the first no one but the owner can add files, so the owner
    /// alone is reason enough to refuse.
    /// </summary>
    [Theory]
    [InlineData(0b111_101_101)]
    [InlineData(0b1_111_111_111)]
    public void ADataFolderOfAnotherUserIsRefusedAndLeftAsItIs(int mode)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // A folder that another user made first, also one that is shared by all as /tmp is, stays theirs to empty.
        var theirs = Directory.CreateDirectory(Path.Combine(Folder, "theirs")).FullName;
        File.SetUnixFileMode(theirs, (UnixFileMode)mode);
        // Giving a folder away takes administrator rights; without them there is nothing to test.
        if (Run("chown", "65534", theirs) != 0)
        {
            return;
        }

        var message = Assert.Throws<ServerStartException>(() => GameServer.Start(Options with { DataDirectory = theirs })).Message;

        // Only the end is compared, which must give the owner as the reason even for the folder
        // that is also shared.
        Assert.EndsWith($"{theirs} belongs to another user. Choose a folder of your own with --data-dir.", message);
        Assert.Equal(((UnixFileMode)mode, 0), (File.GetUnixFileMode(theirs), Directory.GetFileSystemEntries(theirs).Length));
    }

    // The exit code of a program of the system, or -1 where it is missing.
    private static int Run(string program, params string[] arguments)
    {
        try
        {
            using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            // The error output is read to its end before waiting, because a program that fills the
            // pipe would otherwise never exit.
            run.StandardError.ReadToEnd();
            run.WaitForExit();
            return run.ExitCode;
        }
        catch (Win32Exception)
        {
            // Callers compare with 0, so a missing program counts as a failed one and the test
            // returns early.
            return -1;
        }
    }

    /// <summary>
    /// Checks the files of the running server, opens them up while it is stopped, and checks again
    /// that the restart closed them.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private void AssertPrivateAfterARestartThatFindsThemOpen()
    {
        var folder = Options.DataDirectory;
        AssertPrivate();
        // The modes are loosened between stop and start, so that the new server finds the folder
        // at 0755 and its files at 0644.
        Restart(whileStopped: () =>
        {
            const UnixFileMode readable = UnixFileMode.GroupRead | UnixFileMode.OtherRead;
            File.SetUnixFileMode(folder, OwnerFolder | readable | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
            foreach (var file in Directory.GetFiles(folder))
            {
                File.SetUnixFileMode(file, OwnerFile | readable);
            }
        });
        AssertPrivate();

        void AssertPrivate()
        {
            var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order();
            // The -shm and -wal files belong to SQLite's write-ahead log and are there while the
            // database is open, so this has to run with the server up.
            Assert.Equal(["server.db", "server.db-shm", "server.db-wal", "stand-in.key"], files);
            Assert.Equal(OwnerFolder, File.GetUnixFileMode(folder));
            Assert.All(Directory.GetFiles(folder), file => Assert.Equal((file, OwnerFile), (file, File.GetUnixFileMode(file))));
        }
    }

    /// <summary>
    /// Copies the two folders of data files that the server is started with into the test's own
    /// folder and returns its path, so that a test can add bundles without touching the real
    /// content. Only files directly in each folder are copied.
    /// </summary>
    private string CopyDataFiles()
    {
        var copy = Path.Combine(Folder, "content");
        foreach (var kind in new[] { "masterdata", "server" })
        {
            var target = Directory.CreateDirectory(Path.Combine(copy, kind)).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(Options.ContentDirectory, kind)))
            {
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
            }
        }

        return copy;
    }
}
