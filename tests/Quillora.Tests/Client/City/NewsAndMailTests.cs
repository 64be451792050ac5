/*
 * Plays the city scene through a game harness whose server replies each test can swap, and checks
 * the news popup, the archive list and the letters. Tests about news launch with hasNews set, so
 * the popup comes up by itself while the city is still loading; tests about mail begin in a city
 * that has finished loading. A restart through RestartIn stands for a later visit and shows what
 * was kept. MailDates opens the mail list and leaves it open, so its callers restart the city
 * before they call it again.
 */
using Quillora.Client.City;
using Quillora.Client.Collection;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.City;

/// <summary>The news popup, its archive and the mail.</summary>
public sealed class NewsAndMailTests
{
    /// <summary>
    /// The popup that opens by itself offers no Next, while the one opened by hand after the
    /// restart can step to another item.
    /// </summary>
    [Fact]
    public void NewNewsHoldsTheChainOnceAndReadMarksAreKept()
    {
        using var game = CitySteps.Launch(CitySteps.NoLoginBonus, hasNews: true);
        game.Tap("NewsPopup/MarkAsRead");
        Assert.True(game.IsShown("NewsPopup/Picture"));
        Assert.False(game.CanTap("NewsPopup/Next"));
        // The login bonus is a later step of the loading chain, so the absence of its request
        // shows that the open popup is holding the chain back.
        Assert.Empty(game.Network.SentTo("/city/login_bonus"));
        game.TapAndWait("NewsPopup/Close");

        game.RestartIn(SceneList.CITY);
        game.Tap("City/News");
        game.WaitFor("NewsPopup");
        // The toggle object is fetched once and read again after Next, so it must follow the item
        // on show: on for the item marked before the restart, off for the one after it.
        var mark = game.Get<NewsPopupPanel>().markAsRead;
        Assert.True(mark.IsOn);
        Assert.False(game.CanTap("NewsPopup/Previous"));
        game.Tap("NewsPopup/Next");
        Assert.False(mark.IsOn);
    }

    // A file far longer than the news that the game keeps is not read, which could take more memory than there is.
    [Fact]
    public void AKeptNewsFileFarLongerThanTheGameWritesIsNamedAndReplaced()
    {
        using var game = CitySteps.Launch(CitySteps.NoLoginBonus, game =>
        {
            // The file must lie in the data folder before the game starts. SetLength makes it 2
            // GiB long without writing any content.
            using var file = File.Create(Path.Combine(game.DataFolder, PlayerNewsDataRepository.LocalFileName));
            file.SetLength(1L << 31);
        }, hasNews: true);

        var path = Path.Combine(game.DataFolder, PlayerNewsDataRepository.LocalFileName);
        // The popup must still appear, because a refused file counts as no stored news and not as
        // a failure. By then a new file of between one byte and 1 MiB has taken its place.
        game.WaitFor("NewsPopup");
        Assert.Contains(game.Log.Lines, line => line.Contains($"{path} is far longer than the game writes it, and was not read."));
        Assert.InRange(new FileInfo(path).Length, 1, 1 << 20);
    }

    [Fact]
    public void TheArchiveOpensTheTappedItemAndAnOfferLeadsToTheShop()
    {
        using var game = CitySteps.Launch(CitySteps.NoLoginBonus, hasNews: true);
        game.Tap("NewsPopup/Close");
        game.Tap("City/Archive");
        game.Tap(game.All<NewsListIcon>()[1]);
        Assert.Equal("Notes from the hatchery", game.TextOf("NewsPopup/Headline"));
        game.Tap("NewsPopup/Close");

        // The icons are looked up again after the popup has closed. The third item is an offer, so
        // its ReadMore changes scene, and the pool of list rows must be gone once the city is
        // left.
        game.Tap(game.All<NewsListIcon>()[2]);
        game.Tap("NewsPopup/ReadMore");
        game.WaitForScene(SceneList.SHOP);
        Assert.Null(Pools.GetObject(GameController.TagNewsListItem));
    }

    /// <summary>
    /// A web address opens one page and the popup stays; a file address opens nothing and the popup
    /// stays too. An offer, type 2, opens no page even with a web address, and closes the popup.
    /// </summary>
    [Theory]
    [InlineData(1, "https://example.com/news", 1, true)]
    [InlineData(1, "file:///bin/sh", 0, true)]
    [InlineData(2, "https://example.com/offer", 0, false)]
    public void ReadMoreOpensOnlyWebPagesAndNeverStrandsTheChain(int type, string url, int pagesOpened, bool staysOpen)
    {
        var reply = Reply.Edited(json => (json["news"]![0]!["type"], json["news"]![0]!["url"]) = (type, url));
        using var game = CitySteps.Launch(CitySteps.NoLoginBonus, game => game.Network.Replace("/news", reply), hasNews: true);
        game.Tap("NewsPopup/ReadMore");
        game.Wait(2);
        // The value staysOpen is compared twice because an open popup keeps the chain waiting and
        // the loading cover up, while a closed one must let the loading finish.
        Assert.Equal((pagesOpened, staysOpen, staysOpen), (game.OpenedAddresses.Count, game.IsShown("NewsPopup"), game.IsLoading));
    }

    [Fact]
    public void TextsOfAnyLengthFromTheServerStayInTheirPlaces()
    {
        // The phrase has 22 characters, so 230 copies give 5060, which is enough to cut exactly
        // 5000 from.
        var endless = string.Concat(Enumerable.Repeat("A hatchery wing opens ", 230))[..5000];
        using var game = CitySteps.Launch(CitySteps.NoLoginBonus, game =>
        {
            game.Network.Replace("/news", Reply.Edited(json => json["news"]!.AsArray().ToList().ForEach(news => news!["title"] = endless)));
            game.Network.Replace("/login/guest", Reply.Edited(json => (json["user"]!["nickname"], json["player"]!["nickname"]) = (endless, endless)));
        }, hasNews: true);

        game.Screenshot("news");
        game.Tap("NewsPopup/Close");
        game.Tap("City/Archive");
        game.Screenshot("archive");
    }

    /// <summary>
    /// The second letter carries three items and the first none, so tiles left over from the second
    /// would show up when the first is opened.
    /// </summary>
    [Fact]
    public void AMailListsItsOwnItemsAndItsPoolEndsWithTheCity()
    {
        using var game = GameHarness.InCity();
        game.Tap("City/Mail");
        game.Tap(game.All<MailListIcon>()[1]);
        game.WaitFor(GameController.TagItemInventoryListItem);
        Assert.Equal(["item_health_potion", "item_mana_potion", "item_attack_tonic"], game.All<ItemIcon>().Select(tile => tile.item?.id));
        game.Tap("MailPopup/Close");
        game.Tap(game.All<MailListIcon>()[0]);
        Assert.Empty(game.All<ItemIcon>());
        game.Tap("MailPopup/Close");
        game.Tap("MailList/Close");

        game.Tap("City/Mail");
        // Opening the list a second time must show two rows again, not four.
        Assert.Equal(2, game.All<MailListIcon>().Count);
        game.Open(SceneList.SETTINGS);
        Assert.Null(Pools.GetObject(GameController.TagItemInventoryListItem));
    }

    /// <summary>
    /// The clock starts on 4 March. After 6.5 days the week is not over and the dates stay; after 8
    /// days it is 12 March, but the letters carry the 11th, the day on which the week was full.
    /// </summary>
    [Theory]
    [InlineData(0, "04 Mar 30")]
    [InlineData(6.5, "04 Mar 30")]
    [InlineData(8, "11 Mar 30")]
    public void TheLettersComeOnTheFirstVisitAndThenWeekly(double daysLater, string dated)
    {
        using var game = GameHarness.InCity();
        Assert.Equal(["04 Mar 30", "04 Mar 30"], MailDates(game));

        game.RestartIn(SceneList.CITY, TimeSpan.FromDays(daysLater));

        Assert.Equal([dated, dated], MailDates(game));
    }

    [Fact]
    public void WestOfGreenwichTheLettersAreNotDatedTheDayBeforeTheFirstVisit()
    {
        // 09:00 on the 4th by the clock of the world is 04:00 on the 4th here, and 19:00 on the 3rd at its midnight.
        using var game = GameHarness.InCity();
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-5), "west", "west"));
        // With no delivery on record the restart counts as a first visit, now under the changed
        // time zone.
        Prefs.MailDelivered = null;

        game.RestartIn(SceneList.CITY);

        Assert.Equal(["04 Mar 30", "04 Mar 30"], MailDates(game));
    }

    private static List<string> MailDates(GameHarness game)
    {
        game.Tap("City/Mail");
        return [.. game.All<MailListIcon>().Select(row => row.mailDateText.Value)];
    }
}
