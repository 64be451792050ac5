/*
 * Checks the login calendar from the server's reply to the reward popup and the player's holdings.
 * CitySteps.Launch stops on arrival in the city with the bonus still due, and tapping OK or
 * closing the calendar settles it. The tests then compare the client's coins, gems and items with
 * expected amounts or with the stored player. Later days are reached by stepping the clock 86,400
 * seconds.
 */
using Quillora.Client.City;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.City;

/// <summary>The login calendar and what it pays.</summary>
public sealed class LoginBonusTests
{
    private const string Endpoint = "/city/login_bonus";

    [Fact]
    public void PaysOnceADayAndAsksAgainAfterADayInTheCity()
    {
        using var game = CitySteps.Launch();
        // The expected sum is taken before the tap, as the client adds the 500 only when the popup
        // is confirmed.
        var gold = Player.Coins + 500;
        game.Tap("LoginReward/OK");
        Assert.False(game.IsShown("LoginBonus"));
        Assert.Equal((gold, gold), (Player.Coins, game.Stored.Record.Coins));

        game.RestartIn(SceneList.CITY);
        Assert.False(game.IsShown("LoginBonus"));
        // Opening the calendar by hand on the same day shows the one claimed day and must not pay
        // again.
        game.Tap("City/Daily");
        game.Wait(3);
        Assert.Single(game.FindAll("LoginBonus/Claimed"));
        game.Tap("LoginBonus/Close");
        Assert.Equal(gold, Player.Coins);

        var potions = Held("item_health_potion");
        // Clearing the log makes the count below cover only the requests sent after the day has
        // passed.
        game.Network.Requests.Clear();
        game.StepFor(86400);
        game.Tap("LoginReward/OK");
        Assert.Single(game.Network.SentTo(Endpoint));
        Assert.Equal(potions + 3, Held("item_health_potion"));
    }

    [Fact]
    public void ACalendarWithoutItsPicturesStillCreditsTheGiftOnce()
    {
        using var game = CitySteps.Launch();
        game.Tap("LoginReward/OK");
        // The first day is settled with its pictures, so the failure hits the second day alone.
        // The gift must be credited even so, and opening the calendar after the repair must not
        // credit it again.
        game.BreakUsedBundle("item_icons");
        game.StepFor(86400);
        game.Wait(1);
        Assert.Equal(2, game.Stored.Record.LoginBonusesPaid);
        game.AssertRecordsMatchServer();

        game.Network.Restore();
        game.Tap("City/Daily");
        game.Tap("LoginBonus/Close");
        game.AssertRecordsMatchServer();
    }

    [Theory]
    [InlineData("daily_welcome", 0)]
    [InlineData("last_winter", 20)]
    public void ClosingEarlyGrantsWhatThisCampaignStillOwes(string storedCampaign, int granted)
    {
        // Two days are already paid, so this launch is due the third, worth 20 gems. A stored
        // claim for day 3 counts only if it names the running campaign. One left by "last_winter"
        // must not hold the gems back.
        using var game = CitySteps.Launch(player => player.Record.LoginBonusesPaid = 2);
        (Prefs.LoginCampaignId, Prefs.LoginCampaignClaimedDay) = (storedCampaign, 3);
        var gems = Player.Gems;
        game.Tap("LoginBonus/Close");
        game.Wait(3);
        Assert.Equal(gems + granted, Player.Gems);
        Assert.False(game.IsShown("LoginReward"));
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    public void OpensWhereTodayIsInViewAndPreviewsLaterDays(int today, float scroll)
    {
        // Day 12 still fits the unscrolled view, and day 13 is the first that needs the list at
        // its far end.
        using var game = CitySteps.Launch(player => player.Record.LoginBonusesPaid = today - 1);
        game.Tap("LoginReward/OK");
        game.Tap("City/Daily");
        game.WaitFor("LoginBonus");
        Assert.Equal(scroll, game.Get<LoginBonusPopupPanel>().bonusScrollRect.NormalizedPosition);
        var tiles = game.All<LoginBonus4x6ListItem>();
        Assert.True(game.CanTap(tiles[today - 1]));

        var gold = Player.Coins;
        // Index 14 is day 15, still to come for both rows. The tap shows the reward but pays
        // nothing, and OK leads back to the calendar.
        game.Tap(tiles[14]);
        Assert.Equal("2000 Gold", game.TextOf("LoginReward/Reward"));
        game.Tap("LoginReward/OK");
        Assert.True(game.IsShown("LoginBonus"));
        Assert.Equal(gold, Player.Coins);
    }

    [Fact]
    public void SkipsBadRewardsAndGrantsAnItemAtItsOwnRarity()
    {
        JsonNode Reward(int day, string id) =>
            new JsonObject { ["rewardId"] = id, ["day"] = day, ["rewardType"] = 1, ["quantity"] = 2, ["rarity"] = 3 };
        using var game = CitySteps.Launch(prepare: game => game.Network.ReplaceOnce(Endpoint, Reply.Edited(reply =>
        {
            // The edited reply holds a good gift for day 1, an unknown item for day 2, a second
            // entry for day 1 and one for day 31. The last two must neither add tiles nor replace
            // the good gift.
            var rewards = reply["loginCampaigns"]!["daily_welcome"]!["reward"]!;
            rewards["1"] = Reward(1, "item_shadow_egg");
            rewards["2"] = Reward(2, "item_unheard_of");
            rewards["repeated"] = Reward(1, "item_fire_egg");
            rewards["surplus"] = Reward(31, "item_fire_egg");
        })));
        game.Tap("LoginReward/OK");
        // The key joins the item and its rarity. The gift is held at rarity 3 while the shared
        // item record keeps its 1, so granting must not write to that record.
        Assert.Equal(2, Hub.playerItemDataRepository.FindDataWithStringKey("item_shadow_egg-3")?.quantity);
        Assert.Equal(1, Hub.itemDataRepository.FindItem("item_shadow_egg")!.properties.rarity);

        game.Tap("City/Daily");
        game.WaitFor("LoginBonus");
        var tiles = game.All<LoginBonus4x6ListItem>();
        Assert.Equal(30, tiles.Count);
        game.Tap(tiles[1]);
        Assert.False(game.IsShown("LoginReward"));
    }

    [Fact]
    public void AReplyWithoutCampaignsShowsNoCalendar()
    {
        // The reply claims a reward from a campaign that it does not describe. Loading must still
        // finish, with neither the calendar nor its button on show.
        var reply = Reply.Body("""{"success":1,"loginRewards":[{"campaignId":"gone","day":1}]}""");
        using var game = CitySteps.Launch(prepare: game => game.Network.Replace(Endpoint, reply));
        game.WaitUntilLoaded();
        Assert.False(game.IsShown("LoginBonus") || game.IsShown("City/Daily"));
    }

    /// <summary>
    /// An item that the player does not hold has no record and counts as 0.
    /// </summary>
    private static int Held(string itemId) => Hub.playerItemDataRepository.FindItem(itemId)?.quantity ?? 0;
}
