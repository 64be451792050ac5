/*
 * Checks what the city shows of a player's progress: badges over buildings and the list of running
 * buffs. The badge test edits the stored player and restarts the city to have the change picked
 * up. The buff tests replace the client's own list, reload it through CityManager and step the
 * clock towards expiry.
 */
using Quillora.Client.City;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.Client.City;

/// <summary>The badges on the city's buildings and the list of buffs.</summary>
public sealed class BadgeAndBuffTests
{
    [Fact]
    public void BadgesMarkSkillPointsAndGoalsToClaim()
    {
        // Starting without skill points gives a clean base. The experience and the hatched eggs
        // added later account for one badge each.
        using var game = GameHarness.InCity(player => player.Record.SkillPoints = 0);
        Assert.False(game.IsShown("SkillTree/Badge"));
        Assert.False(game.IsShown("Academy/Badge"));

        game.Edit(player =>
        {
            player.GainExp(800);
            player.AdvanceGoals(GoalKind.HatchEggs, "item_fire_egg", 50);
        });
        game.RestartIn(SceneList.CITY);
        Assert.Equal(["Academy", "SkillTree"], game.FindAll("Sign/Badge").Select(badge => badge.Parent!.Parent!.Name));
    }

    [Fact]
    public void BuffsAreListedOnceByExpiryTurnRedAndEnd()
    {
        using var game = GameHarness.InCity();
        // The later expiry is put first to show that the list sorts. One buff with two properties
        // fills two rows, so two buffs make three.
        GameManager.Player.playerBuffList = [Buff(26, new() { defense = 7 }), Buff(1, new() { speed = 5, attackPower = 10 })];
        game.Get<CityManager>().LoadAndDisplayPlayerBuffs();
        game.Tap("City/Buffs");
        var rows = game.All<BuffTextListItem>();
        Assert.Equal(["Attack +10%", "Speed +5%", "Defense +7%"], rows.Select(row => row.effectText.Value));
        Assert.Equal([Theme.Bad, Theme.Bad, Theme.Text], rows.Select(row => row.durationText.Color));

        // The 26-hour buff now has 3 hours and 10 seconds left and keeps its normal colour. The
        // next 20 seconds take it below 3 hours, where it turns red.
        game.StepFor((23 * 3600) - 10);
        Assert.Equal(Theme.Text, Assert.Single(game.All<BuffTextListItem>()).effectText.Color);
        Assert.Single(GameManager.Player.playerBuffList);
        game.StepFor(20);
        Assert.Equal(Theme.Bad, rows[2].effectText.Color);
        Assert.True(game.IsShown("Buffs/speed"));
    }

    [Fact]
    public void BuffsBeyondTheListStillReachTheBattle()
    {
        using var game = GameHarness.InCity();
        // There are two buffs more than the 25 rows of the list. The cut applies to the display
        // only, so the last buff must still be there with its value of 27.
        GameManager.Player.playerBuffList = [.. Enumerable.Range(1, 27).Select(hours => Buff(hours, new() { health = hours }))];
        game.Get<CityManager>().LoadAndDisplayPlayerBuffs();
        Assert.Equal(27, GameManager.Player.playerBuffList[^1].properties.GetPropertyValueFromDictionary(PropertiesData.Health));
        game.Tap("City/Buffs");
        Assert.Equal(25, game.All<BuffTextListItem>().Count);
    }

    private static PlayerBuffData Buff(int hours, PropertiesData properties) =>
        new() { expiryDate = TimeHelper.CurrentUnixTime() + (hours * 3600), properties = properties };
}
