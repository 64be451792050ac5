/*
 * Exercises how the desktop game keeps its data folder: the file stores, the lock, and the claim
 * that sets aside or refuses what does not belong there. xUnit makes a new instance for each test
 * case, so a case starts with two fresh temporary folders: the data folder, and one that planted
 * links lead to and that must come out unchanged. The instance hands itself to the stores as their
 * log sink, so their reports can be counted. Stores are reopened through Open to tell what reached
 * the disk from what is held in memory. Cases that need a certain system or the administrator's
 * rights return early elsewhere, and then count as passed.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.XmlEncryption;
using Quillora.Desktop;
using Quillora.Harness;
using Quillora.LocalServer;
using Quillora.Tests.Client.SignIn;

namespace Quillora.Tests.Desktop;

/// <summary>The preferences, the credentials and the lock on the data folder.</summary>
public sealed class StorageTests : IDisposable, ILogSink
{
    /// <summary>
    /// On Unix a folder made this way starts at mode 0700, so a test about a folder open to others
    /// has to open it first.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillora-").FullName;
    /// <summary>
    /// What a followed link would read, change or create shows up here, apart from the data
    /// folder's own entries.
    /// </summary>
    private readonly string outside = Directory.CreateTempSubdirectory("quillora-outside-").FullName;
    private readonly List<string> logged = [];

    /// <summary>
    /// Runs after each case, passed or failed. The recursive delete removes links without following
    /// them, but it needs both folders back at their names and changeable, so a test that moves or
    /// locks one has to undo that.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    /// <summary>
    /// The level is dropped, so a check that nothing was logged fails on a message of any level.
    /// </summary>
    void ILogSink.Write(LogLevel level, string message) => logged.Add(message);

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("credentials.bin")]
    public void EveryChangeIsOnDiskWhenItsCallReturns(string file)
    {
        // This store is neither flushed nor disposed before the file is opened again, so each
        // change has to be written by the call that makes it. The letters outside ASCII also check
        // that the text survives the encoding both ways.
        var store = Open(file);
        store.Set("name", "Ñandú");
        store.Set("gone", "1");
        store.Delete("gone");
        Assert.Equal(("Ñandú", null), (Open(file).Get("name"), Open(file).Get("gone")));

        // Clear has to reach the disk as well: the next store opened finds no name.
        store.Clear();
        Assert.Null(Open(file).Get("name"));
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("credentials.bin")]
    public void EachDamagedFileIsSetAsideAndReported(string file)
    {
        // One file is cut off inside a string and the other has no content at all; neither can be
        // read as a store of either kind.
        string[] damages = ["{\"cut\": \"of", ""];
        foreach (var damage in damages)
        {
            File.WriteAllText(Path.Combine(folder, file), damage);
            var store = Open(file);
            Assert.True(store.WasDamaged);
            // Puts a good file back at the name. The next turn overwrites it with the second
            // damage, and the last turn leaves the value that is read at the end.
            store.Set("key", "value");
        }

        // The numbered names sort in the order in which the files were set aside, so the first
        // damage is expected first. Each keeps its exact text, and the second does not replace the
        // first.
        Assert.Equal(damages, Directory.GetFiles(folder, file + ".damaged*").Order().Select(File.ReadAllText));
        Assert.Equal(2, logged.Count);
        Assert.Equal(("value", false), (Open(file).Get("key"), Open(file).WasDamaged));
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("credentials.bin")]
    public void AFailedWriteLeavesTheOldFileWholeUntilAFlushSucceeds(string file)
    {
        var store = Open(file);
        store.Set("key", "old");

        // The folder is taken away, as a drive that is pulled out, and a file stands at its name.
        var away = folder + "-away";
        Directory.Move(folder, away);
        // With a plain file at the folder's name, a store cannot get round the loss by simply
        // making the folder again.
        File.WriteAllText(folder, "");
        // A failed write does not throw: the new value stays in memory, and the failure goes to
        // the log.
        store.Set("key", "new");
        Assert.Equal("new", store.Get("key"));
        Assert.False(store.Flush());
        // One message comes from the failed Set and one from the failed Flush.
        Assert.Equal(2, logged.Count);

        File.Delete(folder);
        Directory.Move(away, folder);
        // A second store reads the disk while the first still holds the unsaved value, so "old"
        // shows that the failed write left the file whole.
        Assert.Equal("old", Open(file).Get("key"));
        Assert.True(store.Flush());
        Assert.Equal("new", Open(file).Get("key"));
        // With nothing left to write, Flush still reports success.
        Assert.True(store.Flush());
    }

    [Theory]
    [InlineData("preferences.json", true)]
    [InlineData("preferences.json", false)]
    [InlineData("credentials.bin", true)]
    [InlineData("credentials.bin", false)]
    public void ALinkAtAStoresNameIsSetAsideUnread(string file, bool leadsToAFile)
    {
        var target = Path.Combine(outside, "target");
        // Without this file the link dangles, and a write that followed it would create the
        // target.
        if (leadsToAFile)
        {
            File.WriteAllText(target, """{"key":"planted"}""");
        }

        var path = Path.Combine(folder, file);
        File.CreateSymbolicLink(path, target);
        var store = Open(file);
        // A link counts as damage even where its target could be read, and the store then starts
        // without the planted value.
        Assert.Equal((true, null), (store.WasDamaged, store.Get("key")));
        store.Set("key", "mine");

        // After the Set, the outside folder must hold just what it held before: the planted text
        // unchanged, or no file at all.
        Assert.Equal(leadsToAFile ? ["""{"key":"planted"}"""] : [], Directory.GetFiles(outside).Select(File.ReadAllText));
        // The link itself was renamed, not copied or resolved, so it still names its target, and a
        // plain file now stands at the store's name.
        Assert.Equal(target, new FileInfo(path + ".damaged-1").LinkTarget);
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(("mine", false), (Open(file).Get("key"), Open(file).WasDamaged));
        Assert.Contains("is a link, which is not followed", Assert.Single(logged));
    }

    [Fact]
    public void AKeysFolderThatIsALinkIsSetAsideAndWhereItLeadsIsLeftAsItWas()
    {
        // Mode 0755 differs from the 0700 that the game gives its own folders, so a mode changed
        // through the link would be noticed.
        const UnixFileMode open = (UnixFileMode)0b111_101_101;
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(outside, open);
        }

        var keys = Path.Combine(folder, "keys");
        Directory.CreateSymbolicLink(keys, outside);
        // Opening the credentials and setting a value needs a key, which is written under keys. If
        // the link were followed, the key file would land outside.
        Open("credentials.bin").Set("session", "kept");

        Assert.Empty(Directory.GetFileSystemEntries(outside));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(open, File.GetUnixFileMode(outside));
        }

        Assert.Equal(outside, new DirectoryInfo(keys + ".damaged-1").LinkTarget);
        Assert.Null(new DirectoryInfo(keys).LinkTarget);
        // The new key is in a real folder made at the old name, and the reopened store below
        // decrypts with it.
        Assert.Single(Directory.GetFiles(keys));
        Assert.Equal("kept", Open("credentials.bin").Get("session"));
        Assert.Contains("is a link, which is not followed", Assert.Single(logged));
    }

    [Fact]
    public void CredentialsAreEncryptedInFilesThatOnlyTheOwnerCanRead()
    {
        Open("credentials.bin").Set("session", "top-secret");

        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        // One file holds the credentials and the other the key that encrypts them, so both are
        // searched for the secret and checked for mode 0600.
        Assert.Equal(2, files.Length);
        foreach (var file in files)
        {
            Assert.DoesNotContain("top-secret", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }

        // Without its key the credentials file cannot be decrypted, so the value is gone. This
        // shows that the file alone does not give the secret.
        Directory.Delete(Path.Combine(folder, "keys"), recursive: true);
        Assert.Null(Open("credentials.bin").Get("session"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKeyStoreOfTheUsersEncryptsEveryKeyEvenOneWrittenInTheClearBefore(bool clearKeyBefore)
    {
        var keys = Path.Combine(folder, "keys");
        string[] clearSecrets = [];
        if (clearKeyBefore)
        {
            // Opened without an encryptor, the store writes its key as clear XML, which the
            // stricter store then finds in place.
            Open("credentials.bin").Set("session", "kept");
            // Takes the secret's own text from each key file, so that the search below looks for
            // the real value and not just for an element's name. Single fails if a file holds no
            // such element or several.
            clearSecrets = [.. Directory.GetFiles(keys).Select(file => XDocument.Load(file).Descendants("value").Single().Value)];
        }

        var store = FileStore.OpenProtected(folder, this, ReversingEncryptor.Protect);
        store.Set("other", "new");

        var ring = Directory.GetFiles(keys).Select(File.ReadAllText).ToList();
        // One key file remains in both cases. With a clear key before, it must have been rewritten
        // in encrypted form, not left beside a second one.
        Assert.Single(ring);
        Assert.All(ring, key => Assert.Contains("encryptedSecret", key));
        Assert.All(ring, key => Assert.DoesNotContain("masterKey", key));
        Assert.All(clearSecrets, secret => Assert.DoesNotContain(secret, ring[0]));
        var reopened = FileStore.OpenProtected(folder, this, ReversingEncryptor.Protect);
        // With a clear key before, "kept" still decrypts, so the key itself was carried over and
        // not replaced; without one, session was never set and is null. The new value is read back
        // in both cases.
        Assert.Equal((clearKeyBefore ? "kept" : null, "new"), (reopened.Get("session"), reopened.Get("other")));
        Assert.Empty(logged);
    }

    [Fact]
    public void ADataFolderHasOneHolderAtATime()
    {
        var path = Path.Combine(folder, "data");
        using (DataFolder.Lock(path))
        {
            // The second attempt comes from the same process, so the lock also holds between two
            // callers in one program.
            Assert.Contains("already running", Assert.Throws<StartException>(() => DataFolder.Lock(path)).Message);
        }

        // Disposing the first lock frees the folder. The lock file stays behind, but it does not
        // count as a holder.
        DataFolder.Lock(path).Dispose();
        // The path now names that leftover lock file, and a file cannot serve as a data folder.
        // The message has to differ from the one for a running game.
        Assert.Contains("cannot be used", Assert.Throws<StartException>(() => DataFolder.Lock(Path.Combine(path, "lock"))).Message);
    }

    // Off Windows the link is set aside by the lock itself, which is taken before anything else in the folder is looked at.
    [Fact]
    public void ALockThatIsALinkIsSetAsideOrRefusedAndNothingIsMadeWhereItLeads()
    {
        var lockPath = Path.Combine(folder, "lock");
        // The target does not exist, so opening the lock through this link would create it
        // outside; the last check looks for exactly that.
        File.CreateSymbolicLink(lockPath, Path.Combine(outside, "lock"));
        if (OperatingSystem.IsWindows())
        {
            Assert.Contains("lock is a link, which is not followed", Assert.Throws<StartException>(() => DataFolder.Lock(folder)).Message);
        }
        else
        {
            using var held = DataFolder.Lock(folder);
            Assert.Equal($"{lockPath} is a link, which is not followed, and was set aside as lock.damaged-1.", Assert.Single(held.Warnings));
            Assert.Null(new FileInfo(lockPath).LinkTarget);
            Assert.Equal(Path.Combine(outside, "lock"), new FileInfo(lockPath + ".damaged-1").LinkTarget);
        }

        Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    [Fact]
    public void AFolderThatWasThereIsClosedToOthers()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var keys = Directory.CreateDirectory(Path.Combine(folder, "keys")).FullName;
        foreach (var path in new[] { folder, keys })
        {
            // Gives 0751: others may read or pass through but not write. Such folders are closed
            // to 0700 rather than refused.
            File.SetUnixFileMode(path, ownerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        }

        using (DataFolder.Lock(folder))
        {
            Open("credentials.bin").Set("session", "top-secret");
        }

        Assert.Equal((ownerOnly, ownerOnly), (File.GetUnixFileMode(folder), File.GetUnixFileMode(keys)));
    }

    [Theory]
    [InlineData("data", 0b111_101_101)]
    [InlineData("data", 0b1_111_111_111)]
    [InlineData("data/lock", 0b111_111_111)]
    [InlineData("keys", 0b111_101_101)]
    public void AFolderOfAnotherUserIsRefusedAndLeftAsItIs(string made, int mode)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            // Only the administrator can make a folder another user's.
            return;
        }

        // Another user made the folder first; under "data/lock", that user's copy of the game had held it.
        var theirs = Directory.CreateDirectory(Path.Combine(folder, made.Split('/')[0])).FullName;
        if (made.EndsWith("/lock", StringComparison.Ordinal))
        {
            File.WriteAllText(Path.Combine(theirs, "lock"), "");
        }

        File.SetUnixFileMode(theirs, (UnixFileMode)mode);
        // A numeric owner needs no account of that name on the machine, and -R hands over the lock
        // file along with the folder.
        Run("chown", "-R", "65534", theirs);

        // A foreign data folder stops the start with a StartException, which advises choosing
        // another folder. A foreign keys folder is met when the credentials are opened, and gives
        // an IOException without that advice.
        var message = made == "keys"
            ? Assert.Throws<IOException>(() => Open("credentials.bin")).Message
            : Assert.Throws<StartException>(() => DataFolder.Lock(theirs)).Message;

        Assert.Contains($"{theirs} belongs to another user.", message);
        Assert.Equal(made != "keys", message.EndsWith(" Choose a folder of your own with --data-dir.", StringComparison.Ordinal));
        Assert.DoesNotContain("already running", message);
        // The refused folder keeps its mode, even though the administrator running this could have
        // changed it.
        Assert.Equal((UnixFileMode)mode, File.GetUnixFileMode(theirs));
    }

    /// <summary>
    /// Pairs each of the six kinds with each of the five names, 30 cases in all. The names cover a
    /// settings file, a store, the lock, an entry two folders down and a name where a folder
    /// belongs.
    /// </summary>
    public static TheoryData<string, string> Plantings()
    {
        var rows = new TheoryData<string, string>();
        string[] kinds = ["a link", "a dangling link", "a FIFO", "a socket", "another user's file", "another user's folder"];
        foreach (var kind in kinds)
        {
            foreach (var name in new[] { "settings.json", "preferences.json", "lock", "bundles/font/1", "keys" })
            {
                rows.Add(kind, name);
            }
        }

        return rows;
    }

    // Before the first start the folder was open to all (0777), and another user put something of theirs at a name of the game's.
    [Theory]
    [MemberData(nameof(Plantings))]
    public void WhatIsNoPlainFileOrFolderOfThePlayersIsSetAsideUnreadBeforeAnythingIsRead(string kind, string name)
    {
        if (!OperatingSystem.IsLinux() || (kind.StartsWith("another", StringComparison.Ordinal) && !Environment.IsPrivilegedProcess))
        {
            // Only Linux tells a FIFO from a file here, and only the administrator can make a file another user's.
            return;
        }

        const UnixFileMode open = (UnixFileMode)0b111_101_101;
        const string planted = """{ "server-url": "http://planted.test", "cdn-url": "http://planted.test/" }""";
        var target = Path.Combine(outside, "target");
        File.WriteAllText(target, planted);
        File.SetUnixFileMode(outside, open);
        // These two files are the player's own and must survive the claim, one at the top and one
        // inside a folder that the claim walks through.
        File.WriteAllText(Directory.CreateDirectory(Path.Combine(folder, "bundles/kept")).FullName + "/1", "mine");
        File.WriteAllText(Path.Combine(folder, "window.json"), "mine");
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);

        var path = Path.Combine(folder, name);
        // Makes bundles/font for the nested name; for the others the parent is the data folder,
        // which is already there.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Held until the test ends, as a closed socket would no longer stand at its path. The
        // other kinds give null, which using accepts. A link at keys leads to a folder, as a
        // folder is expected there.
        using var socket = Plant(kind, path, name == "keys" ? outside : target, planted);

        var settings = DesktopSettings.Read(["--data-dir", folder], []);

        var aside = path + ".damaged-1";
        // LinkTarget looks at the link itself, so a dangling link that was set aside counts as
        // present too.
        Assert.True(new FileInfo(aside).LinkTarget is not null || Path.Exists(aside), aside);
        // The lock is taken before the folder is claimed, so a file of the player's stands at its name by then.
        Assert.Equal(name == "lock", new FileInfo(path).LinkTarget is null && File.Exists(path));
        Assert.False(name != "lock" && (new FileInfo(path).LinkTarget is not null || Path.Exists(path)), path);
        Assert.Equal(["target"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal((planted, open), (File.ReadAllText(target), File.GetUnixFileMode(outside)));
        // The planted settings name a server, so still needing the local one shows that they were
        // not taken.
        Assert.Equal(("", true), (settings.App.GameServerURL, settings.NeedsLocalServer));
        Assert.Equal(("mine", "mine"), (File.ReadAllText(Path.Combine(folder, "bundles/kept/1")), File.ReadAllText(Path.Combine(folder, "window.json"))));
        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder));
        var warning = Assert.Single(settings.Warnings);
        // The space after the path keeps a longer path that merely starts the same from matching.
        Assert.Contains($"{path} ", warning);
        Assert.EndsWith($"was set aside as {Path.GetFileName(aside)}.", warning);
        if (kind == "another user's folder")
        {
            // What is in a folder set aside is left as it is.
            Assert.Equal(["inside"], Directory.GetFileSystemEntries(aside).Select(Path.GetFileName));
        }

        // Where nothing is set aside the next time, the game goes on as usual.
        using (DataFolder.Lock(folder))
        {
            Open("credentials.bin").Set("session", "kept");
        }

        Assert.Equal("kept", Open("credentials.bin").Get("session"));
    }

    [Fact]
    public void AFolderOfTheGamesIsClosedToOthersAtEveryDepth()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var inner = Directory.CreateDirectory(Path.Combine(folder, "bundles/font")).FullName;
        var bundle = Path.Combine(inner, "1");
        File.WriteAllText(bundle, "mine");
        // The claim should take away what group and others may do and keep the rest: 0777 becomes
        // 0700, 1777 becomes 1700 with its sticky bit kept, 0755 becomes 0700, and the file's 0644
        // becomes 0600.
        var modes = new[] { (folder, 0b111_111_111), (Path.Combine(folder, "bundles"), 0b1_111_111_111), (inner, 0b111_101_101), (bundle, 0b110_100_100) };
        foreach (var (path, mode) in modes)
        {
            File.SetUnixFileMode(path, (UnixFileMode)mode);
        }

        Assert.Empty(DesktopSettings.Read(["--data-dir", folder], []).Warnings);

        Assert.Equal(
            [(UnixFileMode)0b111_000_000, (UnixFileMode)0b1_111_000_000, (UnixFileMode)0b111_000_000, (UnixFileMode)0b110_000_000],
            modes.Select(entry => OperatingSystem.IsWindows() ? default : File.GetUnixFileMode(entry.Item1)));
    }

    // The player gave a folder that holds other things of theirs, as a home folder does. The game looks only at its own names
    // there; a folder that others may add to is refused, so that they cannot replace what the game keeps there.
    [Theory]
    [InlineData(0b111_101_101, null)]
    [InlineData(0b111_000_000, null)]
    [InlineData(0b111_111_101, "chmod go-w")]
    [InlineData(0b111_111_111, "chmod go-w")]
    public void WhatIsNotTheGamesInItsFolderIsLeftExactlyAsItWas(int mode, string? advice)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // What follows is the player's own and includes kinds that would be set aside at one of
        // the game's names: links, a pipe, a socket and a file of another user. The name
        // settings.json.old only resembles the game's.
        var project = Directory.CreateDirectory(Path.Combine(folder, "project/bin")).FullName;
        File.WriteAllText(Path.Combine(project, "tool"), "mine");
        File.CreateSymbolicLink(Path.Combine(project, "python"), "tool");
        File.CreateSymbolicLink(Path.Combine(folder, "elsewhere"), outside);
        File.CreateSymbolicLink(Path.Combine(folder, "settings.json.old"), "/nowhere");
        File.SetUnixFileMode(Path.Combine(folder, "project"), (UnixFileMode)0b111_111_101);
        Run("mkfifo", Path.Combine(folder, "pipe"));
        using var socket = Plant("a socket", Path.Combine(folder, "agent.socket"), "", "");
        if (Environment.IsPrivilegedProcess)
        {
            Plant("another user's file", Path.Combine(folder, "theirs"), "", "theirs");
        }

        // The one entry here at a name of the game's, so it is the one that an accepted folder has
        // set aside.
        File.CreateSymbolicLink(Path.Combine(folder, "keys"), outside);
        // Set after all the entries are made and just before the listing, so the claim meets the
        // folder in this mode: 0755 and 0700 are accepted, while 0775 and 0777 let others add to
        // it.
        File.SetUnixFileMode(folder, (UnixFileMode)mode);
        var before = Listing(folder);

        if (advice is null)
        {
            var settings = DesktopSettings.Read(["--data-dir", folder], []);
            Assert.Contains("keys is a link, which is not followed", Assert.Single(settings.Warnings));
        }
        else
        {
            var message = Assert.Throws<StartException>(() => DesktopSettings.Read(["--data-dir", folder], [])).Message;
            Assert.Equal(
                $"The data folder {folder} cannot be used: {folder} holds more than the game's files, and others may add to it. Choose "
                + $"a folder of your own with --data-dir, or, if no one else is to add to this one, close it with {advice} {folder}.",
                message);
        }

        // Only the game's own entries differ: the link at keys set aside, and the lock made.
        string[] games = ["./keys", "./keys.damaged-1", "./lock"];
        var after = Listing(folder);
        // Each line carries kind, mode, owner, path and link target, so a change to any of these
        // in the player's entries fails here.
        Assert.Equal(before.Where(line => !IsGames(line)), after.Where(line => !IsGames(line)));
        // An accepted folder ends with keys.damaged-1 and lock, the last two names. A refused one
        // still has just the link at keys: nothing was set aside and no lock was left.
        Assert.Equal(advice is null ? games[1..] : games[..1], after.Where(IsGames).Select(line => line.Split(" ")[3]).Order(StringComparer.Ordinal));

        // The path is the fourth field of a listed line, which holds as long as the fields before
        // it have no spaces.
        bool IsGames(string line) => games.Contains(line.Split(' ')[3]);
    }

    // What the game, its server and the desktop's own files keep in the folder is under the names that its claim looks at, and
    // is the player's alone by its own mode, as the folder itself may stay open to others' reading. The player's own mask for
    // new files is left as it was, as the programs that the game starts (the browser) make what they make with it.
    [Fact]
    public void WhatTheGameKeepsInItsFolderIsUnderItsOwnNamesAndThePlayersAlone()
    {
        const string UsualMask = "0022";
        if (!OperatingSystem.IsWindows())
        {
            // Sets 022, under which new files would come out as 0644 and folders as 0755. The
            // private modes checked below therefore have to come from the game and not from a
            // strict mask.
            _ = SetCreationMask(0b000_010_010);
        }

        DesktopSettings.Read(["--data-dir", folder], []);
        // Plays from the start to the city, so that the game and its server write what they keep
        // during a real run.
        using (var game = new GameHarness(new StageOptions { DataFolder = folder }))
        {
            game.Launch();
            game.Tap("Guest");
            game.ChooseNickname("Lark");
            game.ReachCity();
        }

        // Adds the files that the harness run may not make: the log, the window's placement and
        // the pending purchases.
        using (DataFolder.Lock(folder))
        {
            new FileLog(folder).Dispose();
            new WindowPlacement(1280, 720, IsMaximised: false).Save(folder);
            FileStore.OpenPendingPurchases(folder, this).Set("receipt", "1");
        }

        var entries = Directory.GetFileSystemEntries(folder);
        Assert.All(entries, entry => Assert.Contains(Path.GetFileName(entry), PrivateFiles.OwnNames));
        // Guards against a run that wrote nothing, for which the check of the names alone would
        // pass.
        Assert.Contains(Path.Combine(folder, "bundles"), entries);
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (var entry in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder))
        {
            var privateMode = Directory.Exists(entry) ? (UnixFileMode)0b111_000_000 : (UnixFileMode)0b110_000_000;
            // The path is on both sides only so that a failure names the entry.
            Assert.Equal((entry, privateMode), (entry, File.GetUnixFileMode(entry)));
        }

        // A child process inherits the mask, so the shell prints what any program started by the
        // game would get.
        var shell = new System.Diagnostics.ProcessStartInfo("sh", ["-c", "umask"]) { RedirectStandardOutput = true };
        using var started = System.Diagnostics.Process.Start(shell)!;
        Assert.Equal(UsualMask, started.StandardOutput.ReadToEnd().Trim());
        started.WaitForExit();
    }

    /// <summary>
    /// Sets the mask and returns the one before it. The mask belongs to the whole process, not to
    /// one test or thread, and Windows has no libc to call.
    /// </summary>
    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint SetCreationMask(uint mask);

    // What a write cut short left beside a name of the game's, and what was set aside from one, are the game's too.
    [Fact]
    public void AnOpenFolderThatHoldsOnlyTheGamesEntriesIsClosed()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Names derived from the game's own: set aside, half written, a numbered log and a
        // database's side file. If one were taken for the player's, this open folder would be
        // refused instead of closed.
        foreach (var name in new[] { "settings.json.damaged-2", "preferences.json.0123456789abcdef.new", "quillora.2.log", "server.db-wal" })
        {
            File.WriteAllText(Path.Combine(folder, name), "");
        }

        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        DesktopSettings.Read(["--data-dir", folder], []);
        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder));
    }

    // Two copies are started at the same moment: the one that does not get the lock is told so, and looks at nothing else.
    [Fact]
    public void ASecondCopyIsToldThatTheGameIsRunningBeforeItLooksAtTheFolder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var bundles = Directory.CreateDirectory(Path.Combine(folder, "bundles")).FullName;
        // A FIFO inside bundles is something that the claim would set aside, so finding it still
        // at its name shows that the second copy never got that far.
        Run("mkfifo", Path.Combine(bundles, "font"));
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        using (DataFolder.Lock(folder))
        {
            var message = Assert.Throws<StartException>(() => DesktopSettings.Read(["--data-dir", folder], [])).Message;
            Assert.Equal($"Quillora is already running on the data folder {folder}.", message);
            Assert.Equal(["font"], Directory.GetFileSystemEntries(bundles).Select(Path.GetFileName));
        }
    }

    // Such files are no settings or stores that the game wrote, and reading them whole could take more memory than there is.
    [Theory]
    [InlineData("settings.json", 1L << 30)]
    [InlineData("preferences.json", 1L << 31)]
    [InlineData("credentials.bin", 1L << 31)]
    [InlineData("window.json", 1L << 31)]
    public void AFileFarLongerThanTheGameWritesIsNotRead(string name, long length)
    {
        var path = Path.Combine(folder, name);
        using (var file = new FileStream(path, FileMode.CreateNew))
        {
            // Sets the length without writing the bytes, so the test itself need not write
            // gigabytes. Shifting by 30 gives 1,073,741,824 bytes and by 31 gives 2,147,483,648,
            // one more than the largest int.
            file.SetLength(length);
        }

        // The three outcomes differ: overlong settings refuse the start, an overlong window
        // placement is ignored, and an overlong store is set aside and begun anew.
        if (name == SettingSources.FileName)
        {
            var message = Assert.Throws<StartException>(() => DesktopSettings.Read(["--data-dir", folder], [])).Message;
            Assert.Equal($"{path} cannot be read: it is 1,073,741,824 bytes long, and a settings file is at most 1,048,576.", message);
        }
        else if (name == "window.json")
        {
            Assert.Null(WindowPlacement.Load(folder));
        }
        else
        {
            Assert.True(Open(name).WasDamaged);
            // The full length under the new name shows that the file was moved as it was, not cut
            // or rewritten.
            Assert.Equal(length, new FileInfo(path + ".damaged-1").Length);
            Assert.Contains(path, Assert.Single(logged));
        }
    }

    [Theory]
    [InlineData("bundles")]
    [InlineData("keys")]
    [InlineData("news")]
    public void AFileWhereTheGameKeepsAFolderIsSetAside(string name)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, "mine");

        var settings = DesktopSettings.Read(["--data-dir", folder], []);

        Assert.Equal($"{path} is a file, where the game keeps a folder, and was set aside as {name}.damaged-1.", Assert.Single(settings.Warnings));
        Assert.Equal("mine", File.ReadAllText(path + ".damaged-1"));
        // Whichever name was blocked, the credentials must work afterwards. For keys, this makes
        // the folder where the file had stood.
        Open("credentials.bin").Set("session", "kept");
        Assert.Equal("kept", Open("credentials.bin").Get("session"));
    }

    // Closing a folder that all users share, as /tmp, would lock the others out; and what they put there cannot be set aside.
    [Theory]
    [InlineData(0b1_111_111_111)]
    [InlineData(0b1_111_111_101)]
    [InlineData(0b1_111_101_111)]
    public void AFolderThatOthersMayAddToAsToTmpIsRefusedAndLeftAsItIs(int mode)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The folder holds one of the game's own names and nothing else, so without the sticky bit
        // it would be closed and used. The sticky bit, together with write access for group or
        // others, is what has it refused.
        File.WriteAllText(Path.Combine(folder, SettingSources.FileName), """{ "size": "1024x768" }""");
        File.SetUnixFileMode(folder, (UnixFileMode)mode);

        var message = Assert.Throws<StartException>(() => DesktopSettings.Read(["--data-dir", folder], [])).Message;

        Assert.Equal(
            $"The data folder {folder} cannot be used: {folder} is shared with other users, who may add to it, as /tmp is. Choose a folder "
            + $"of your own with --data-dir, or, if no one else is to use this one, close it with chmod 700 {folder}.",
            message);
        Assert.Equal((UnixFileMode)mode, File.GetUnixFileMode(folder));
        // The refusal leaves no lock file behind.
        Assert.Equal([SettingSources.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        Assert.Contains("is shared with other users", Assert.Throws<StartException>(() => DataFolder.Lock(folder)).Message);
    }

    // Where even renaming is refused (here the folder is unchangeable), what was planted is left unread and the start refused:
    // a move that copies instead would open the FIFO and wait there for a writer that never comes. At the lock's name too, the
    // refusal says so, and not that the game is running.
    [Theory]
    [InlineData("a FIFO", "bundles/font", "is a FIFO, not a plain file or folder")]
    [InlineData("a link to a FIFO", "bundles/font", "is a link, which is not followed")]
    [InlineData("a FIFO", "lock", "is a FIFO, not a plain file or folder")]
    public async Task WhatCannotBeSetAsideIsLeftUnreadAndRefusesTheStart(string kind, string at, string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var planted = Path.Combine(folder, at);
        // For bundles/font this makes bundles and marks that folder; for lock it is the data
        // folder itself, which is already there.
        var unchangeable = Directory.CreateDirectory(Path.GetDirectoryName(planted)!, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute).FullName;
        // Planted directly, the FIFO stands at the game's name. Behind a link it stands outside,
        // where it can still be written to if a reader hangs on it.
        var fifo = kind == "a FIFO" ? planted : Path.Combine(outside, "fifo");
        Run("mkfifo", fifo);
        if (fifo != planted)
        {
            File.CreateSymbolicLink(planted, fifo);
        }

        // Comes after the planting, because nothing can be added to, renamed in or removed from a
        // folder with this mark.
        using (var chattr = System.Diagnostics.Process.Start("chattr", ["+i", unchangeable]))
        {
            chattr.WaitForExit();
            if (chattr.ExitCode != 0)
            {
                // Only the administrator can make a folder unchangeable, and only on a disk that keeps that mark.
                return;
            }
        }

        try
        {
            // Opening a FIFO to read blocks until a writer comes, so the read runs on another
            // thread and is given ten seconds.
            var read = Task.Run(() => DesktopSettings.Read(["--data-dir", folder], []));
            if (await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))) != read)
            {
                // Lets the reader that is held go, and fails.
                await File.WriteAllTextAsync(fifo, "");
                Assert.Fail("The start was held by what was planted.");
            }

            var refusal = await Assert.ThrowsAsync<StartException>(() => read);
            Assert.Equal($"The data folder {folder} cannot be used: {planted} {reason}, and cannot be set aside. Remove it.", refusal.Message);
            // Nothing was renamed and nothing was added: the planted entry is still alone in its
            // folder.
            Assert.Equal([Path.GetFileName(planted)], Directory.GetFileSystemEntries(unchangeable).Select(Path.GetFileName));
        }
        finally
        {
            // Has to run whatever the outcome, or Dispose could not delete the folder.
            Run("chattr", "-i", unchangeable);
        }
    }

    // Gives the socket that was planted, which lasts only as long as it is open.
    private static IDisposable? Plant(string kind, string path, string target, string text)
    {
        switch (kind)
        {
            case "a link":
                File.CreateSymbolicLink(path, target);
                break;
            case "a dangling link":
                File.CreateSymbolicLink(path, target + ".nowhere");
                break;
            case "a FIFO":
                Run("mkfifo", path);
                break;
            case "a socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding is what creates the entry at the path. Unix limits such a path to
                // roughly a hundred bytes, so the folder and name have to stay short.
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            case "another user's file":
                File.WriteAllText(path, text);
                Run("chown", "65534", path);
                break;
            // Stands for "another user's folder", but a misspelt kind would land here too. The
            // file inside lets a test see that the folder's content was left alone.
            default:
                File.WriteAllText(Directory.CreateDirectory(path).FullName + "/inside", text);
                Run("chown", "-R", "65534", path);
                break;
        }

        return null;
    }

    // Each entry below a folder, a link not followed: its kind, mode, owner, path and a link's target.
    private static List<string> Listing(string top)
    {
        // Run from inside the folder, so paths begin with "./" and two listings can be compared.
        // The top folder itself is left out.
        var find = new System.Diagnostics.ProcessStartInfo("find", [".", "-mindepth", "1", "-printf", "%y %m %u %p -> %l\\n"])
        {
            WorkingDirectory = top,
            RedirectStandardOutput = true,
        };
        using var run = System.Diagnostics.Process.Start(find)!;
        // Sorted because find gives entries in the order of the disk. The output is read to its
        // end before the wait, as a child whose pipe is full would never exit.
        var lines = run.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal).ToList();
        run.WaitForExit();
        return lines;
    }

    /// <summary>
    /// For set-up steps that must work: a non-zero exit code fails the test here, instead of
    /// letting it go on without what it needs.
    /// </summary>
    private static void Run(string program, params string[] arguments)
    {
        using var run = System.Diagnostics.Process.Start(program, arguments);
        run.WaitForExit();
        Assert.Equal(0, run.ExitCode);
    }

    /// <summary>
    /// Gives a new store on each call, read from the disk and logging to this test. Any name but
    /// credentials.bin opens the preferences, and the data folder's lock is not taken.
    /// </summary>
    private FileStore Open(string file) =>
        file == "credentials.bin" ? FileStore.OpenProtected(folder, this) : FileStore.OpenPreferences(folder, this);
}

/// <summary>A stand-in for the system's key store that hides a key's text by turning it around.</summary>
public sealed class ReversingEncryptor : IXmlEncryptor, IXmlDecryptor
{
    /// <summary>
    /// Has the shape that OpenProtected takes as its last argument. Once set, the encryptor is
    /// applied to each key that Data Protection writes.
    /// </summary>
    public static void Protect(IDataProtectionBuilder builder) =>
        builder.AddKeyManagementOptions(options => options.XmlEncryptor = new ReversingEncryptor());

    /// <summary>
    /// The type given here is recorded with the key, and Data Protection creates an instance of it
    /// to read the key again, so the class has to be its own decryptor and be constructible without
    /// arguments.
    /// </summary>
    public EncryptedXmlInfo Encrypt(XElement plaintextElement) =>
        new(new XElement("reversed", Turn(plaintextElement.ToString())), typeof(ReversingEncryptor));

    /// <summary>
    /// Value undoes the XML escaping, so the reversed markup comes back exactly: "&lt;a/&gt;" is
    /// held as the text "&gt;/a&lt;" and turned again before parsing.
    /// </summary>
    public XElement Decrypt(XElement encryptedElement) => XElement.Parse(Turn(encryptedElement.Value));

    /// <summary>
    /// Turning twice gives the text back, so one method serves both ways. It also turns masterKey
    /// into yeKretsam, which is why the test finds no clear name in an encrypted key.
    /// </summary>
    private static string Turn(string text) => new([.. text.Reverse()]);
}
