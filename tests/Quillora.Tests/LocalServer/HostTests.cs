using System.Net;
using Microsoft.Data.Sqlite;
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>Starting up, and serving the bundles.</summary>
public sealed class HostTests : ServerTest
{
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
            using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
            connection.Open();
            using var command = new SqliteCommand(madeWith, connection);
            command.ExecuteNonQuery();
        }

        var before = File.ReadAllBytes(path);
        var failure = Assert.Throws<ServerStartException>(() => GameServer.Start(Options with { DataDirectory = Folder }));

        Assert.Contains(path, failure.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void ATakenPortIsReported()
    {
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
        File.WriteAllText(Path.Combine(content, "secret"), "hidden");
        Restart(Options with { ContentDirectory = content });

        Assert.Equal(7, (await Stranger.List("/patch", "assetBundleVersions")).With("name", "font").Number("version"));
        Assert.Equal("letters", await Caller.Http.GetStringAsync(Server.ContentUrl + "Android/font"));
        Assert.Equal("picture", await Caller.Http.GetStringAsync(Server.ContentUrl + "Windows/news/fair.png"));
        string[] outside =
        [
            "font", "Android/", "Android/news", "Android/missing", "Android/versions.json", "Android/../secret",
            "Android/..%2Fsecret", "Android/%2e%2e/secret", "Android/..%5Csecret", $"Android/{content}/secret",
        ];
        var asTyped = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        foreach (var address in outside)
        {
            var raw = new Uri(Server.ContentUrl + address, asTyped);
            using var response = await Caller.Http.GetAsync(raw);
            Assert.Equal((address, HttpStatusCode.NotFound), (address, response.StatusCode));
        }
    }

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
