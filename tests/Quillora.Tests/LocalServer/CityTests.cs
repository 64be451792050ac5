/*
 * Plays the tutorial, the login calendar and the news as a new guest, and compares what the
 * endpoints answer with the player's stored record. Requests go through Caller, whose Succeed
 * fails the test unless the reply reports success. Wait moves time on for the calendar and the
 * expiry dates.
 */
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>The tutorial record, the login calendar and the news.</summary>
public sealed class CityTests : ServerTest
{
    [Fact]
    public async Task TheGuidedRunLeavesThreeStartersInATeamAndTheFourthEgg()
    {
        var guest = await NewGuest();
        var fresh = (await guest.Succeed("/tutorial/data")).At("tutorial").AsObject();
        Assert.Equal(Enumerable.Repeat(0L, 15), fresh.Select(field => fresh.Number(field.Key)));
        await guest.Succeed("/tutorial/update", ("tutorial", """{"city":8}"""));

        await guest.Succeed("/tutorial/complete", ("item_id", "item_tutorial_fire_egg"));

        var tutorial = (await guest.Succeed("/tutorial/data")).At("tutorial");
        Assert.Equal((9, 7, 0), (tutorial.Number("city"), tutorial.Number("hatchery"), tutorial.Number("battle")));
        Assert.Equal(["monster_023", "monster_089", "monster_032"], guest.Record.Monsters.Select(monster => monster.SpeciesId));
        // The first team holds the same ids in the same order as the monster list.
        Assert.Equal(guest.Record.Monsters.Select(monster => monster.Id), guest.Record.Teams[0]);
        Assert.Equal(1, guest.Player.QuantityOf("item_tutorial_fire_egg"));
    }

    [Fact]
    public async Task TheCalendarPaysWhatItShowsOnEachDayOfPlayAndThenStartsOver()
    {
        var guest = await NewGuest();

        // Thirty days and then day 1 again, so the last round shows the start over.
        foreach (var day in Enumerable.Range(1, 30).Append(1))
        {
            var before = guest.Player;
            var reply = await guest.Succeed("/city/login_bonus");

            var campaign = reply.At("loginCampaigns").At(reply.Text("loginRewards.0.campaignId"));
            var gift = campaign.At($"reward.{day}");
            Assert.Equal((day, day), (reply.Number("loginRewards.0.day"), gift.Number("day")));
            Assert.Equal(gift.Number("quantity"), Held(guest.Player, gift.Text("rewardId")) - Held(before, gift.Text("rewardId")));
            // A second claim on the same day pays nothing.
            Assert.Empty(await guest.List("/city/login_bonus", "loginRewards"));
            // The gap grows with the day: three days pass after day 3, yet day 4 comes next, so
            // missed days neither skip a gift nor reset the calendar.
            Wait(day * 86400L);
        }
    }

    [Fact]
    public async Task NewsNeverGoesStale()
    {
        var guest = await NewGuest();
        Wait(50L * 365 * 86400);

        var news = (await guest.Succeed("/news", ("last_read", 0))).Rows("news");

        Assert.NotEmpty(news);
        Assert.All(news, item => Assert.True(long.Parse(item.Text("expiryDate")) > Now && item.Text("notify") is "1" or ""));
    }

    /// <summary>
    /// Gold and gems are balances on the record and not item quantities, so a gift of either is
    /// looked up there.
    /// </summary>
    private static int Held(Player player, string itemId) => itemId switch
    {
        Item.Gold => player.Record.Coins,
        Item.Gems => player.Record.Gems,
        _ => player.QuantityOf(itemId),
    };
}
