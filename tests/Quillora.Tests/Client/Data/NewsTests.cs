/*
 * Follows the news from the server into a cache file and a picture folder on the device, and back
 * on the next load. A forced load merges the reply with the cached copy, which carries the read
 * status, and drops ended items with their pictures. The tests prepare the cache file, the stored
 * LastRead value or the next reply, then load and look at both the store and the disk. A cache
 * that is damaged, a link or blocked must not stop the load.
 */
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Data;

/// <summary>The news and its copy on the device.</summary>
public sealed class NewsTests : StoreTest
{
    private const string NewsPath = GameController.ApiUriNews;

    private static PlayerNewsDataRepository News => Hub.playerNewsDataRepository;

    private string CacheFile => Path.Combine(Client.DataFolder, PlayerNewsDataRepository.LocalFileName);

    private string WelcomePicture => Path.Combine(Client.DataFolder, "news", "news", "welcome.png");

    [Fact]
    public void NewsIsCachedWithItsPicturesAndAnnouncedOnce()
    {
        Assert.True(Load(News));
        var count = News.DataSet.Count;
        Assert.True(File.Exists(WelcomePicture));
        // These two bytes are the mark of little-endian UTF-16, the encoding of the cache.
        Assert.Equal([0xFF, 0xFE], File.ReadAllBytes(CacheFile)[..2]);
        Assert.Equal(News.QueryForNewNotifications().Count(), News.NewNotificationMessageCount);
        Assert.NotEqual("0", Prefs.LastRead);

        var announced = News.QueryForNewNotifications().First();
        announced.status = PlayerNewsData.StatusRead;
        News.SaveData();
        // Put back to its starting value, so that the zero expected below has to come from the
        // cached copy and not from this time.
        Prefs.LastRead = "0";
        Assert.True(Load(News, isForced: true));

        Assert.Equal((count, 0), (News.DataSet.Count, News.NewNotificationMessageCount));
        Assert.Equal(PlayerNewsData.StatusRead, News.FindDataWithStringKey(announced.newsId)!.status);
    }

    [Fact]
    public void EndedNewsTakesItsPictureAlongButNoOtherFile()
    {
        // Seen from the news folder, the picture name ../precious.png in the reply leads to this
        // file.
        var stranger = Path.Combine(Client.DataFolder, "precious.png");
        File.WriteAllText(stranger, "");
        Assert.True(Load(News));
        // The new expiry must be saved, since the next load takes the old items from the file.
        News.DataSet.ForEach(item => item.expiryDate = "1");
        News.SaveData();
        // Neither item may stay: the first has no expiry date, and the second has one far ahead
        // but an empty id.
        Client.Network.ReplaceOnce(NewsPath, Reply.Body("""
            {"success":1,"news":[{"newsId":"trap","image":"../precious.png"},{"newsId":"","expiryDate":"9999999999"}]}
            """));

        Assert.True(Load(News, isForced: true));

        Assert.Empty(News.DataSet);
        Assert.False(File.Exists(WelcomePicture));
        Assert.True(File.Exists(stranger));
    }

    [Theory]
    [InlineData(121, true)]
    [InlineData(ErrorManager.SessionExpired, false)]
    public void AnErrorGoesOnWithTheCachedNewsUnlessTheSessionIsOver(int code, bool goesOn)
    {
        // Fills the store and its cache first, so there is news to fall back on when the next
        // reply is an error.
        Assert.True(Load(News));
        Client.Network.ReplaceOnce(NewsPath, Reply.Error(code));

        Assert.Equal(goesOn, Load(News, isForced: true));
        Client.AssertPrompt($"error_{code}");
        Assert.NotEmpty(News.DataSet);
        Assert.Empty(News.QueryForNewNotifications());
    }

    [Fact]
    public void ADamagedCacheCountsAsEmpty()
    {
        File.WriteAllText(CacheFile, """[{"newsId":""");

        Assert.True(Load(News));
        // ReadAllText recognises the byte order mark, so the rewritten file parses although the
        // damaged one was written as UTF-8.
        Assert.Equal(News.DataSet.Count, Json.Parse(File.ReadAllText(CacheFile)).Items().Count());
        Assert.NotEmpty(News.DataSet);
    }

    [Fact]
    public void ACacheThatIsALinkIsNotReadAndWhereItLeadsIsLeftAsItWas()
    {
        var outside = Directory.CreateTempSubdirectory("quillora-outside-").FullName;
        try
        {
            var planted = Path.Combine(outside, "news.json");
            // The expiry lies far ahead, so if the link were read, the item would stay and be
            // found.
            const string Planted = """[{"newsId":"planted","expiryDate":"9999999999"}]""";
            File.WriteAllText(planted, Planted);
            File.CreateSymbolicLink(CacheFile, planted);

            Assert.True(Load(News));
            Assert.NotEmpty(News.DataSet);
            Assert.Null(News.FindDataWithStringKey("planted"));
            Assert.Equal(Planted, File.ReadAllText(planted));
            // No link target means that a plain file has taken the link's place, which is why the
            // planted text is unchanged.
            Assert.Null(new FileInfo(CacheFile).LinkTarget);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACacheThatCannotBeWrittenDoesNotStopTheLoadAndOneHeldForAMomentIsWritten(bool freedSoon)
    {
        // A folder of the same name blocks the write. The timer removes it after 150 milliseconds
        // or, with an infinite delay, never, so the first case passes just if writing is tried
        // again.
        var held = Directory.CreateDirectory(CacheFile).FullName;
        using var release = new Timer(_ => Directory.Delete(held), null, freedSoon ? 150 : Timeout.Infinite, Timeout.Infinite);

        Assert.True(Load(News));
        Assert.NotEmpty(News.DataSet);
        // File.Exists is false for a folder, so the blocked case expects false here.
        Assert.Equal(freedSoon, File.Exists(CacheFile));
    }

    [Fact]
    public void LoadingTheMailLeavesTheNewsAlone()
    {
        Assert.True(Load(Hub.playerMailDataRepository));

        Assert.False(File.Exists(CacheFile));
        Assert.Equal("0", Prefs.LastRead);
    }
}
