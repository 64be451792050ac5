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
        using (var chown = System.Diagnostics.Process.Start("chown", ["-R", "65534", theirs]))
        {
            chown.WaitForExit();
            Assert.Equal(0, chown.ExitCode);
        }

        var message = made == "keys"
            ? Assert.Throws<IOException>(() => Open("credentials.bin")).Message
            : Assert.Throws<StartException>(() => DataFolder.Lock(theirs)).Message;

        Assert.Contains($"{theirs} belongs to another user.", message);
        Assert.DoesNotContain("already running", message);
        Assert.Equal((UnixFileMode)mode, File.GetUnixFileMode(theirs));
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
