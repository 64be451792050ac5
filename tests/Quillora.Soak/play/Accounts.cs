namespace Quillora.Soak;

/// <summary>The accounts that the soaks play on.</summary>
internal static class Accounts
{
    /// <summary>Something of everything, so that every control has work to do.</summary>
    public static void Furnish(Player player)
    {
        player.Give(Item.Gold, 60_000);
        player.Give(Item.Gems, 4000);
        player.GainExp(9000);
        player.SetEnergy(player.Config.Energy.MaxEnergy / 2);
        player.SetFrontier("greenwood", 0, 2);
        player.AdvanceGoals(GoalKind.EarnGold, Item.Gold, 1200);
        foreach (var id in player.Content.Items.Keys.Where(id => id is not (Item.Gold or Item.Gems) && !id.Contains("tutorial")))
        {
            player.Give(id, 2);
        }

        foreach (var kind in player.Content.RuneKinds.Keys)
        {
            player.AddRune(kind);
        }

        var monsters = player.Content.Species.Keys.Select((species, index) => player.AddMonster(species, 12 + index).Id).ToArray();
        player.SetTeam(0, monsters[^3..]);

        var finished = player.RefreshAssignments()[0];
        player.StartAssignment(finished, monsters[0]);
        finished.EndTime = player.Now - 1;

        player.AddIncubator();
        player.Record.Incubators[0].Contents = new Incubation("item_fire_egg", player.Now - 1);
        player.Record.Incubators[1].Contents = new Incubation("item_water_royal_egg", player.Now + 600);
    }

    /// <summary>A furnished guest who has only the guided run behind them: news, calendar and tutorials are all due.</summary>
    public static void CreateVeteran(this GameHarness game) => game.CreateGuest(player =>
    {
        player.CompleteTutorial();
        Furnish(player);
    });
}
