using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>The preferences, the credentials and the lock on the data folder.</summary>
public sealed class StorageTests : IDisposable, ILogSink
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillora-").FullName;
    private readonly List<string> logged = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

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
        var blocker = Directory.CreateDirectory(Path.Combine(folder, file + ".new"));

        store.Set("key", "new");
        Assert.Equal(("new", "old"), (store.Get("key"), Open(file).Get("key")));
        Assert.False(store.Flush());
        Assert.Equal(2, logged.Count);

        blocker.Delete();
        Assert.True(store.Flush());
        Assert.Equal("new", Open(file).Get("key"));
        Assert.True(store.Flush());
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

    private FileStore Open(string file) =>
        file == "credentials.bin" ? FileStore.OpenProtected(folder, this) : FileStore.OpenPreferences(folder, this);
}
