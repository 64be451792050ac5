using System.Net.Sockets;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.XmlEncryption;
using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>The preferences, the credentials and the lock on the data folder.</summary>
public sealed class StorageTests : IDisposable, ILogSink
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillora-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("quillora-outside-").FullName;
    private readonly List<string> logged = [];

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    void ILogSink.Write(LogLevel level, string message) => logged.Add(message);

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("credentials.bin")]
    public void EveryChangeIsOnDiskWhenItsCallReturns(string file)
    {
        var store = Open(file);
        store.Set("name", "Ñandú");
        store.Set("gone", "1");
        store.Delete("gone");
        Assert.Equal(("Ñandú", null), (Open(file).Get("name"), Open(file).Get("gone")));

        store.Clear();
        Assert.Null(Open(file).Get("name"));
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("credentials.bin")]
    public void EachDamagedFileIsSetAsideAndReported(string file)
    {
        string[] damages = ["{\"cut\": \"of", ""];
        foreach (var damage in damages)
        {
            File.WriteAllText(Path.Combine(folder, file), damage);
            var store = Open(file);
            Assert.True(store.WasDamaged);
            store.Set("key", "value");
        }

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
        File.WriteAllText(folder, "");
        store.Set("key", "new");
        Assert.Equal("new", store.Get("key"));
        Assert.False(store.Flush());
        Assert.Equal(2, logged.Count);

        File.Delete(folder);
        Directory.Move(away, folder);
        Assert.Equal("old", Open(file).Get("key"));
        Assert.True(store.Flush());
        Assert.Equal("new", Open(file).Get("key"));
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
        if (leadsToAFile)
        {
            File.WriteAllText(target, """{"key":"planted"}""");
        }

        var path = Path.Combine(folder, file);
        File.CreateSymbolicLink(path, target);
        var store = Open(file);
        Assert.Equal((true, null), (store.WasDamaged, store.Get("key")));
        store.Set("key", "mine");

        Assert.Equal(leadsToAFile ? ["""{"key":"planted"}"""] : [], Directory.GetFiles(outside).Select(File.ReadAllText));
        Assert.Equal(target, new FileInfo(path + ".damaged-1").LinkTarget);
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(("mine", false), (Open(file).Get("key"), Open(file).WasDamaged));
        Assert.Contains("is a link, which is not followed", Assert.Single(logged));
    }

    [Fact]
    public void AKeysFolderThatIsALinkIsSetAsideAndWhereItLeadsIsLeftAsItWas()
    {
        const UnixFileMode open = (UnixFileMode)0b111_101_101;
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(outside, open);
        }

        var keys = Path.Combine(folder, "keys");
        Directory.CreateSymbolicLink(keys, outside);
        Open("credentials.bin").Set("session", "kept");

        Assert.Empty(Directory.GetFileSystemEntries(outside));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(open, File.GetUnixFileMode(outside));
        }

        Assert.Equal(outside, new DirectoryInfo(keys + ".damaged-1").LinkTarget);
        Assert.Null(new DirectoryInfo(keys).LinkTarget);
        Assert.Single(Directory.GetFiles(keys));
        Assert.Equal("kept", Open("credentials.bin").Get("session"));
        Assert.Contains("is a link, which is not followed", Assert.Single(logged));
    }

    [Fact]
    public void CredentialsAreEncryptedInFilesThatOnlyTheOwnerCanRead()
    {
        Open("credentials.bin").Set("session", "top-secret");

        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        Assert.Equal(2, files.Length);
        foreach (var file in files)
        {
            Assert.DoesNotContain("top-secret", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }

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
            Open("credentials.bin").Set("session", "kept");
            clearSecrets = [.. Directory.GetFiles(keys).Select(file => XDocument.Load(file).Descendants("value").Single().Value)];
        }

        var store = FileStore.OpenProtected(folder, this, ReversingEncryptor.Protect);
        store.Set("other", "new");

        var ring = Directory.GetFiles(keys).Select(File.ReadAllText).ToList();
        Assert.Single(ring);
        Assert.All(ring, key => Assert.Contains("encryptedSecret", key));
        Assert.All(ring, key => Assert.DoesNotContain("masterKey", key));
        Assert.All(clearSecrets, secret => Assert.DoesNotContain(secret, ring[0]));
        var reopened = FileStore.OpenProtected(folder, this, ReversingEncryptor.Protect);
        Assert.Equal((clearKeyBefore ? "kept" : null, "new"), (reopened.Get("session"), reopened.Get("other")));
        Assert.Empty(logged);
    }

    [Fact]
    public void ADataFolderHasOneHolderAtATime()
    {
        var path = Path.Combine(folder, "data");
        using (DataFolder.Lock(path))
        {
            Assert.Contains("already running", Assert.Throws<StartException>(() => DataFolder.Lock(path)).Message);
        }

        DataFolder.Lock(path).Dispose();
        Assert.Contains("cannot be used", Assert.Throws<StartException>(() => DataFolder.Lock(Path.Combine(path, "lock"))).Message);
    }

    [Fact]
    public void ALockThatIsALinkIsRefusedAndNothingIsMadeWhereItLeads()
    {
        File.CreateSymbolicLink(Path.Combine(folder, "lock"), Path.Combine(outside, "lock"));
        Assert.Contains("lock is a link, which is not followed", Assert.Throws<StartException>(() => DataFolder.Lock(folder)).Message);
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
        Run("chown", "-R", "65534", theirs);

        var message = made == "keys"
            ? Assert.Throws<IOException>(() => Open("credentials.bin")).Message
            : Assert.Throws<StartException>(() => DataFolder.Lock(theirs)).Message;

        Assert.Contains($"{theirs} belongs to another user.", message);
        Assert.DoesNotContain("already running", message);
        Assert.Equal((UnixFileMode)mode, File.GetUnixFileMode(theirs));
    }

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
        File.WriteAllText(Directory.CreateDirectory(Path.Combine(folder, "bundles/kept")).FullName + "/1", "mine");
        File.WriteAllText(Path.Combine(folder, "window.json"), "mine");
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);

        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var socket = Plant(kind, path, name == "keys" ? outside : target, planted);

        var settings = DesktopSettings.Read(["--data-dir", folder], []);

        var aside = path + ".damaged-1";
        Assert.True(new FileInfo(aside).LinkTarget is not null || Path.Exists(aside), aside);
        Assert.False(new FileInfo(path).LinkTarget is not null || Path.Exists(path), path);
        Assert.Equal(["target"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal((planted, open), (File.ReadAllText(target), File.GetUnixFileMode(outside)));
        Assert.Equal(("", true), (settings.App.GameServerURL, settings.NeedsLocalServer));
        Assert.Equal(("mine", "mine"), (File.ReadAllText(Path.Combine(folder, "bundles/kept/1")), File.ReadAllText(Path.Combine(folder, "window.json"))));
        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder));
        var warning = Assert.Single(settings.Warnings);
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
    public void AFolderOfThePlayersThatOthersMayWriteIsClosedToThemAtEveryDepth()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var inner = Directory.CreateDirectory(Path.Combine(folder, "bundles/font")).FullName;
        foreach (var (path, mode) in new[] { (folder, 0b111_111_111), (Path.Combine(folder, "bundles"), 0b1_111_111_111), (inner, 0b111_111_101) })
        {
            File.SetUnixFileMode(path, (UnixFileMode)mode);
        }

        Assert.Empty(DesktopSettings.Read(["--data-dir", folder], []).Warnings);

        Assert.Equal(
            ((UnixFileMode)0b111_000_000, (UnixFileMode)0b1_111_101_101, (UnixFileMode)0b111_101_101),
            (File.GetUnixFileMode(folder), File.GetUnixFileMode(Path.Combine(folder, "bundles")), File.GetUnixFileMode(inner)));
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

        File.WriteAllText(Path.Combine(folder, SettingSources.FileName), """{ "size": "1024x768" }""");
        File.SetUnixFileMode(folder, (UnixFileMode)mode);

        var message = Assert.Throws<StartException>(() => DesktopSettings.Read(["--data-dir", folder], [])).Message;

        Assert.Equal(
            $"The data folder {folder} cannot be used: {folder} is shared with other users, who may add to it, as /tmp is. Choose a folder "
            + $"of your own with --data-dir, or, if no one else is to use this one, close it with chmod 700 {folder}.",
            message);
        Assert.Equal((UnixFileMode)mode, File.GetUnixFileMode(folder));
        Assert.Equal([SettingSources.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        Assert.Contains("is shared with other users", Assert.Throws<StartException>(() => DataFolder.Lock(folder)).Message);
    }

    // Where even renaming is refused (here the folder is unchangeable), what was planted is left unread and the start refused:
    // a move that copies instead would open the FIFO and wait there for a writer that never comes.
    [Theory]
    [InlineData("a FIFO", "is a FIFO, not a plain file or folder")]
    [InlineData("a link to a FIFO", "is a link, which is not followed")]
    public async Task WhatCannotBeSetAsideIsLeftUnreadAndRefusesTheStart(string kind, string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var bundles = Directory.CreateDirectory(Path.Combine(folder, "bundles")).FullName;
        var fifo = kind == "a FIFO" ? Path.Combine(bundles, "font") : Path.Combine(outside, "fifo");
        Run("mkfifo", fifo);
        if (fifo.StartsWith(outside, StringComparison.Ordinal))
        {
            File.CreateSymbolicLink(Path.Combine(bundles, "font"), fifo);
        }

        using (var chattr = System.Diagnostics.Process.Start("chattr", ["+i", bundles]))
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
            var read = Task.Run(() => DesktopSettings.Read(["--data-dir", folder], []));
            if (await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))) != read)
            {
                // Lets the reader that is held go, and fails.
                await File.WriteAllTextAsync(fifo, "");
                Assert.Fail("The start was held by what was planted.");
            }

            var refusal = await Assert.ThrowsAsync<StartException>(() => read);
            Assert.Equal(
                $"The data folder {folder} cannot be used: {bundles}/font {reason}, and cannot be set aside. Remove it.", refusal.Message);
            Assert.Equal(["font"], Directory.GetFileSystemEntries(bundles).Select(Path.GetFileName));
        }
        finally
        {
            Run("chattr", "-i", bundles);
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
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            case "another user's file":
                File.WriteAllText(path, text);
                Run("chown", "65534", path);
                break;
            default:
                File.WriteAllText(Directory.CreateDirectory(path).FullName + "/inside", text);
                Run("chown", "-R", "65534", path);
                break;
        }

        return null;
    }

    private static void Run(string program, params string[] arguments)
    {
        using var run = System.Diagnostics.Process.Start(program, arguments);
        run.WaitForExit();
        Assert.Equal(0, run.ExitCode);
    }

    private FileStore Open(string file) =>
        file == "credentials.bin" ? FileStore.OpenProtected(folder, this) : FileStore.OpenPreferences(folder, this);
}

/// <summary>A stand-in for the system's key store that hides a key's text by turning it around.</summary>
public sealed class ReversingEncryptor : IXmlEncryptor, IXmlDecryptor
{
    public static void Protect(IDataProtectionBuilder builder) =>
        builder.AddKeyManagementOptions(options => options.XmlEncryptor = new ReversingEncryptor());

    public EncryptedXmlInfo Encrypt(XElement plaintextElement) =>
        new(new XElement("reversed", Turn(plaintextElement.ToString())), typeof(ReversingEncryptor));

    public XElement Decrypt(XElement encryptedElement) => XElement.Parse(Turn(encryptedElement.Value));

    private static string Turn(string text) => new([.. text.Reverse()]);
}
