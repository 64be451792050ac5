/*
 * Checks what changes in a player's collection when monsters are fused, runes socketed, items used
 * or sold and skill points spent. Each test puts what it needs straight into the record through
 * Edit or NewGuest, then acts through the endpoints only, and reads the result from a reply or
 * from the record. Fuse and Tree build the JSON texts that two of the endpoints take inside a form
 * field.
 */
using Quillora.LocalServer;
using Quillora.Rules;

namespace Quillora.Tests.LocalServer;

/// <summary>Fusion, runes, items and the skill tree.</summary>
public sealed class CollectionTests : ServerTest
{
    /// <summary>
    /// The target is a new monster_027 in each row, so only the material differs. The rows place
    /// the steps of resonance: 268 points still leave it at 1, 496 bring it to 2 and 1120 to 3.
    /// </summary>
    [Theory]
    [InlineData("monster_027", 10, 1, 496, 2)]
    [InlineData("monster_028", 1, 2, 268, 1)]
    [InlineData("monster_023", 1, 1, 46, 1)]
    [InlineData("monster_027", 40, 3, 1120, 3)]
    public async Task FusionGivesWhatTheClientPreviews(
        string species, int level, int resonance, int expectedExp, int expectedResonance)
    {
        var guest = await NewGuest();
        var target = guest.Edit(player => player.AddMonster("monster_027").Id);
        var material = guest.Edit(player => player.AddMonster(species, level, resonance).Id);

        await Fuse(guest, target, material);

        // A single monster in the list also shows that the material was used up.
        var monster = Assert.Single(await guest.List("/player/data/monsters", "playerMonsterData"));
        Assert.Equal((expectedExp, expectedResonance), (monster.Number("resonanceExp"), monster.Number("resonance")));
    }

    [Fact]
    public async Task MaterialLeavesItsTeamAndTakesItsRunesAlong()
    {
        var guest = await NewGuest(player => player.CompleteTutorial());
        var team = guest.Record.Teams[0];
        var rune = guest.Edit(player => player.AddRune("rune_fury_1").Id);
        await guest.Succeed("/inventory/rune", ("monster_instance_id", team[1]), ("rune_instance_id", rune), ("rune_slot", "Rune2"));
        // The lock is only checked in the list and lifted again, so it plays no part in the fusion
        // below.
        await guest.Succeed("/inventory/lock", ("monster_instance_id", team[1]));
        Assert.Equal("1", (await guest.List("/player/data/monsters", "playerMonsterData")).With("id", team[1]).Text("locked"));
        await guest.Succeed("/inventory/unlock", ("monster_instance_id", team[1]));

        await Fuse(guest, team[0], team[1]);

        // The material's place becomes 0 and the others keep theirs; the team does not close up.
        Assert.Equal([team[0], 0, team[2]], guest.Record.Teams[0]);
        Assert.Empty(guest.Record.Runes);
    }

    [Fact]
    public async Task ASocketedRuneReplacesTheOneBeforeForGood()
    {
        var guest = await NewGuest();
        var monster = guest.Edit(player => player.AddMonster("monster_027").Id);
        // The runes get levels 1 to 4, so that the level tells them apart in the last check.
        var runes = guest.Edit(player => Enumerable.Range(1, 4).Select(level => player.AddRune("rune_vigor_1", level).Id).ToArray());

        await guest.Succeed(
            "/inventory/runes", ("monster_instance_id", monster), ("runes", $$"""{"rune4":"{{runes[0]}}", "rune1":"{{runes[1]}}"}"""));
        // Only slot 4 is named here, so the rune in slot 1 must stay where it is.
        await guest.Succeed("/inventory/runes", ("monster_instance_id", monster), ("runes", $$"""{"rune4":"{{runes[2]}}"}"""));

        var sent = Assert.Single(await guest.List("/player/data/monsters", "playerMonsterData"));
        Assert.Equal([$"{runes[1]}", "0", "0", $"{runes[2]}", "0"], Enumerable.Range(1, 5).Select(slot => sent.Text($"rune{slot}")));
        var owned = await guest.List("/player/data/runes", "playerRuneData");
        // The level 1 rune, pushed out of slot 4, is gone from the list. Levels 2 and 3 are
        // socketed, and level 4 was never used.
        Assert.Equal([(2, 1), (3, 1), (4, 0)], owned.Select(rune => (rune.Number("level"), rune.Number("socketed"))));
    }

    [Fact]
    public async Task ASecondTonicProlongsItsBuff()
    {
        var guest = await NewGuest(player => player.Give("item_speed_tonic", 2));
        var tonic = Server.Content.Items["item_speed_tonic"];

        await guest.Succeed("/item/use", ("item_id", tonic.Id));
        await guest.Succeed("/item/use", ("item_id", tonic.Id));

        var buff = Assert.Single(await guest.List("/player/data/buffs", "buffs"));
        // The second tonic adds its whole duration to the end of the first, rather than starting a
        // second buff or counting anew from now.
        Assert.Equal(Now + 2 * tonic.Properties.Duration, buff.Number("expiryDate"));
        Assert.Equal(tonic.Properties.Speed, buff.Number("properties.speed"));
        Assert.Equal(0, guest.Player.QuantityOf(tonic.Id));
        // This stops exactly at the expiry date, at which the buff must already be over.
        Wait(2 * tonic.Properties.Duration);
        Assert.Empty(await guest.List("/player/data/buffs", "buffs"));
    }

    [Theory]
    [InlineData("item_moon_pearl", null)]
    [InlineData("item_fire_rare_egg", 2)]
    public async Task ASaleAnswersWithTheNewBalance(string itemId, int? rarity)
    {
        var guest = await NewGuest(player => player.Give(itemId, 3));
        var expected = guest.Record.Coins + 2 * Server.Content.Items[itemId].SellingPrice;
        (string, object)[] fields = [("item_id", itemId), ("quantity", 2)];

        // The rarity is sent only for the egg; for the other item the field is left out, not sent
        // empty.
        var reply = await guest.Succeed("/hatchery/sell", rarity is null ? fields : [.. fields, ("rarity", rarity)]);

        Assert.Equal((expected, expected, 1), (reply.Number("coins"), guest.Record.Coins, guest.Player.QuantityOf(itemId)));
    }

    [Fact]
    public async Task SkillsCostTheirLevelsAndAResetGivesThePointsBack()
    {
        // Level 7 comes with 7 skill points, which is what the reset must give back.
        var guest = await NewGuest(player => player.GainExp(player.Config.PlayerLevels.StartOf(7)));
        var gems = guest.Record.Gems;

        // Each level costs its own number in points: levels 1 and 2 take 1 + 2 of the 7 and leave
        // 4, and level 3 takes 3 more and leaves 1.
        await guest.Succeed("/skilltree/update", ("skill_tree", Tree(points: 4, attack: 2)));
        await guest.Succeed("/skilltree/update", ("skill_tree", Tree(points: 1, attack: 3)));
        // The nickname is of no interest here; its reply carries the player, and with it the skill
        // tree as it is sent out.
        var tree = (await guest.Succeed("/nickname", ("nickname", "Robin"))).At("player.skillTree");
        Assert.Equal((1, 3, 0), (tree.Number("skillPoints"), tree.Number("attackPowerIncrease"), tree.Number("fireElement")));

        await guest.Succeed("/skilltree/reset");
        Assert.Equal((7, gems - Server.Content.Config.SkillResetCost), (guest.Record.SkillPoints, guest.Record.Gems));
        Assert.Empty(guest.Record.Skills);
    }

    private static Task<JsonNode> Fuse(Caller guest, int target, int material) =>
        guest.Succeed("/inventory/enhance", ("data", $$"""{"target" : "{{target}}", "selection" : ["{{material}}"]}"""));

    /// <summary>
    /// Names each skill key with a level, 0 for all but the attack skill, together with the points
    /// that should be left.
    /// </summary>
    private static string Tree(int points, int attack)
    {
        var levels = SkillTreeRules.SkillKeys.Select(key => $"\"{key}\":\"{(key == "attack_power_increase" ? attack : 0)}\"");
        return $$"""{"skill_points":"{{points}}", {{string.Join(", ", levels)}}}""";
    }
}
