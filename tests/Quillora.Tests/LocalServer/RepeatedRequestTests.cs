/*
 * Sends each paying path from two guests who were prepared alike, one posting once and the other
 * seven times, and expects both to end equally rich. Arrange sets up an account and returns the
 * fields of its request, and Wealth reduces a record to numbers that can be compared. The repeats
 * come six at a time and then once more after a restart, so the memory of a payment has to outlast
 * the running server.
 */
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>A request that pays does so once, however often and however close together it is sent.</summary>
public sealed class RepeatedRequestTests : ServerTest
{
    [Theory]
    [InlineData("/academy/claim_mission")]
    [InlineData("/academy/complete_assignment")]
    [InlineData("/hatchery/complete")]
    [InlineData("/hatchery/accelerate")]
    [InlineData("/battle/end")]
    [InlineData("/shop/purchase")]
    [InlineData("/tutorial/complete")]
    [InlineData("/city/login_bonus")]
    public async Task PaysOnce(string path)
    {
        var careful = await NewGuest();
        var hasty = await NewGuest();
        var once = careful.Edit(player => Arrange(player, path));
        var repeated = hasty.Edit(player => Arrange(player, path));
        // Taken after Arrange, so the eggs and monsters it hands out do not count as payment.
        var unpaid = Wealth(careful);
        Wait(3600);

        await careful.Succeed(path, once);
        // The replies are ignored: a repeat may be refused or answered again, as only the wealth
        // afterwards is judged.
        await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => hasty.Post(path, repeated)));
        Restart();
        // A Caller keeps the server it was made with, and Restart has disposed of that one, hence
        // the copy that points to the new server.
        await (hasty with { Server = Server }).Post(path, repeated);

        var paid = Wealth(careful with { Server = Server });
        // Without this check, a path that paid neither guest would pass as equal.
        Assert.NotEqual(unpaid, paid);
        Assert.Equal(paid, Wealth(hasty with { Server = Server }));
    }

    /// <summary>
    /// Items are summed over their quantities, so an exchange of one item for another in equal
    /// number does not show.
    /// </summary>
    private static (int Coins, int Gems, int Exp, int Items, int Monsters, int Runes) Wealth(Caller guest)
    {
        var record = guest.Record;
        return (record.Coins, record.Gems, record.Exp, record.Items.Values.Sum(), record.Monsters.Count, record.Runes.Count);
    }

    private (string, object)[] Arrange(Player player, string path)
    {
        switch (path)
        {
            case "/academy/claim_mission":
                player.SetFrontier("greenwood", 0, 1);
                return [("instance_id", player.OfferedGoals().First(entry => entry.Goal.Id == "story_journey_01").Progress.Id)];
            case "/academy/complete_assignment":
                var run = player.RefreshAssignments()[0];
                player.StartAssignment(run, player.AddMonster("monster_027", level: 30).Id);
                return [("instance_id", run.Id)];
            case "/hatchery/complete" or "/hatchery/accelerate":
                player.Give("item_fire_egg", 1);
                player.Incubate(player.Record.Incubators[0], "item_fire_egg");
                return [("instance_id", player.Record.Incubators[0].Id)];
            case "/battle/end":
                return [("battle_id", player.StartBattle("greenwood", 0, 0, player.AddMonster("monster_027").Id).Id), ("result", 4)];
            case "/shop/purchase":
                const string pack = "bag_of_doredoz_gems";
                // The player's id serves as transaction id, which gives the two guests different
                // receipts; one account's receipt is refused to another.
                var receipt = Server.Signer.IssueReceipt(pack, player.Id);
                return [("shop_item_id", pack), ("product_id", pack), ("receipt", receipt), ("transaction_id", player.Id)];
            default:
                return [("item_id", "item_tutorial_fire_egg")];
        }
    }
}
