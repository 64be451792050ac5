/*
 * Follows eggs from the incubator to the monster, and checks the time, the price and the limits on
 * the way. Start places an egg in the guest's first incubator, and FirstIncubator names that same
 * incubator for the request that completes, accelerates or destroys it. Expected times and costs
 * are worked out from the server's own configuration, while the error codes are written out as
 * numbers.
 */
using Quillora.LocalServer;
using Quillora.Rules;

namespace Quillora.Tests.LocalServer;

/// <summary>Incubating, hatching and unlocking.</summary>
public sealed class HatcheryTests : ServerTest
{
    private const string RareEgg = "item_fire_rare_egg";
    private const string Tome = "item_fire_tome";

    private ServerConfig Config => Server.Content.Config;

    [Fact]
    public async Task AnEggWithATomeHatchesOnTimeWithAHeadStart()
    {
        var guest = await NewGuest(player => player.Give([new(RareEgg, 1), new(Tome, 1)]));
        // Starting costs six times the egg's selling price, taken from the coins the guest has
        // beforehand.
        var coins = guest.Record.Coins - Server.Content.Items[RareEgg].SellingPrice * 2 * 3;

        var started = await Start(guest, RareEgg, ("enhancements", $$"""[{"id":"{{Tome}}"}]"""));

        var slot = started.At("hatcheryData");
        Assert.Equal((RareEgg, 2, Tome), (slot.Text("egg.id"), slot.Number("egg.properties.rarity"), slot.Text("enhancements.0.id")));
        // This egg takes four base periods, the length that the waits below and the cases of the
        // acceleration test build on.
        Assert.Equal($"{Now + 4 * Config.BaseHatchingTime}", slot.Text("hatchTime"));
        Assert.Equal((coins, 0, 0), (started.Number("player.coins"), guest.Player.QuantityOf(RareEgg), guest.Player.QuantityOf(Tome)));

        // One second early is refused with 509; at the hatch time itself the egg is ready.
        Wait(4 * Config.BaseHatchingTime - 1);
        Assert.Equal(509, await guest.Fail("/hatchery/complete", FirstIncubator(guest)));
        Wait(1);
        var reward = (await guest.Succeed("/hatchery/complete", FirstIncubator(guest))).At("reward");

        Assert.Equal(Elements.Fire, Server.Content.Species[reward.Text("monsterId")].Element);
        // The tome's head start: the new monster already has enough points for resonance 2.
        Assert.Equal(2, Config.Resonance.ResonanceAt((int)reward.Number("resonanceExp")));
        var emptied = (await guest.List("/hatchery/data", "hatcheryData"))[0];
        Assert.Equal(("{}", "0", 0), (emptied.At("egg").ToJsonString(), emptied.Text("hatchTime"), emptied.Number("status")));
    }

    /// <summary>
    /// With four periods in all, the units are the whole periods left plus one: 4 left cost 5, 3.5
    /// left cost 4 and 0.5 left cost 1. Once no time is left the cost is 0, also long after, when
    /// the time left would be negative.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(0.5, 4)]
    [InlineData(3.5, 1)]
    [InlineData(4, 0)]
    [InlineData(50, 0)]
    public async Task AcceleratingCostsAUnitForEachPeriodLeftAndNeverPaysOut(double periodsWaited, int units)
    {
        var guest = await NewGuest(player => player.Give(RareEgg, 1));
        var gems = guest.Record.Gems;
        await Start(guest, RareEgg);
        Wait((long)(periodsWaited * Config.BaseHatchingTime));

        var reply = await guest.Succeed("/hatchery/accelerate", FirstIncubator(guest));

        Assert.Equal(gems - units * Config.AccelerateCost, reply.Number("player.gems"));
        Assert.Equal($"{Assert.Single(guest.Record.Monsters).Id}", reply.Text("reward.id"));
    }

    [Fact]
    public async Task EveryEggHatchesASpeciesOfItsElementAndAtLeastItsClass()
    {
        // Enough of both to pay for starting and accelerating each egg in turn.
        var guest = await NewGuest(player => player.Give([new(Item.Gold, 100_000), new(Item.Gems, 10_000)]));

        foreach (var egg in Server.Content.Items.Values.Where(item => item.Type == ItemType.Egg))
        {
            guest.Edit(player => player.Give(egg.Id, 1));
            await Start(guest, egg.Id);
            // Accelerating also empties the incubator, so the next egg can go into the same one.
            var reply = await guest.Succeed("/hatchery/accelerate", FirstIncubator(guest));

            var species = Server.Content.Species[reply.Text("reward.monsterId")];
            // Start sends element 1 and rarity 2 whatever the egg, so this holds only if the
            // server goes by its own item data and not by the request.
            Assert.Equal(egg.Properties.Element, species.Element);
            // An egg of rarity 2, for example, may give a species whose highest resonance is 4 or
            // 5.
            Assert.InRange(species.MaxResonance, egg.Properties.Rarity + 2, 5);
        }
    }

    [Fact]
    public async Task TheMonsterLimitStopsPlacingButNotHatching()
    {
        var guest = await NewGuest(player => player.Give(RareEgg, 2));
        await Start(guest, RareEgg);
        // The monsters are added once the first egg is already placed, so that it hatches with the
        // limit reached; the second egg is kept for the refusal.
        guest.Edit(player => Enumerable.Range(0, Config.MaxMonsters).Select(_ => player.AddMonster("monster_027")).ToList());

        await guest.Succeed("/hatchery/accelerate", FirstIncubator(guest));

        Assert.Equal(513, await guest.Fail("/hatchery/start", FirstIncubator(guest), ("egg", $$"""{"id":"{{RareEgg}}"}""")));
        Assert.Equal(802, await guest.Fail("/shop/purchase", ("shop_item_id", "single_draw")));
    }

    [Fact]
    public async Task DestroyingRefundsNothing()
    {
        var guest = await NewGuest(player => player.Give(RareEgg, 1));
        // The balance after paying for the start, which destroying the egg must leave as it is.
        var coins = (await Start(guest, RareEgg)).Number("player.coins");

        await guest.Succeed("/hatchery/destroy", FirstIncubator(guest));

        Assert.Null(guest.Record.Incubators[0].Contents);
        Assert.Equal((coins, 0), (guest.Record.Coins, guest.Player.QuantityOf(RareEgg)));
    }

    [Fact]
    public async Task IncubatorsUnlockUpToTheLastThatTheClientDraws()
    {
        var guest = await NewGuest(player => player.Record.Gems = 1000);
        // The last incubator to unlock is one short of MAX_INCUBATORS, and those the guest starts
        // with count towards it.
        var locked = (int)Config.Settings["MAX_INCUBATORS"] - 1 - guest.Record.Incubators.Count;

        for (var count = 0; count < locked; count++)
        {
            var id = (await guest.Succeed("/hatchery/unlock")).Number("id");
            Assert.Equal($"{id}", (await guest.List("/hatchery/data", "hatcheryData"))[^1].Text("id"));
        }

        Assert.Equal(511, await guest.Fail("/hatchery/unlock"));
        // Only the unlocks that succeeded were paid for, not the refused one.
        Assert.Equal(1000 - locked * Config.IncubatorUnlockCost, guest.Record.Gems);
    }

    private static (string, object) FirstIncubator(Caller guest) => ("instance_id", guest.Record.Incubators[0].Id);

    /// <summary>
    /// The JSON ends in two braces of its own, so the raw string takes three for an inserted value.
    /// </summary>
    private static Task<JsonNode> Start(Caller guest, string eggId, params (string, object)[] more) => guest.Succeed(
        "/hatchery/start",
        [FirstIncubator(guest), ("egg", $$$"""{"id":"{{{eggId}}}","properties":{"element":1,"rarity":2}}"""), .. more]);
}
