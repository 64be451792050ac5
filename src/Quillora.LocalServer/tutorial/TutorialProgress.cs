namespace Quillora.LocalServer;

/// <summary>The tutorial record, and what the guided run leaves a player with.</summary>
public static class TutorialProgress
{
    private const int GuidedHatcheryBits = 7;
    private const int GuidedCityBits = 1;

    public static IReadOnlyList<string> Fields { get; } =
    [
        "start", "login", "settings", "city", "battle", "stable", "inventory", "academy", "shop", "map", "hatchery",
        "skilltree", "teamselect", "prebattle", "guidedTutorial",
    ];

    /// <summary>Ends the guided run. The first time, the other three eggs become the first team and this one is kept.</summary>
    public static void CompleteTutorial(this Player player, string keptEggId = "item_tutorial_ether_egg")
    {
        var eggs = player.Content.NewAccount.TutorialEggs;
        Refusal.Unless(eggs.ContainsKey(keptEggId), ErrorCode.BadRequest);

        // The client never reports the first of these and may have failed to report the second.
        var tutorial = player.Record.Tutorial;
        tutorial["hatchery"] = tutorial.GetValueOrDefault("hatchery") | GuidedHatcheryBits;
        tutorial["city"] = tutorial.GetValueOrDefault("city") | GuidedCityBits;
        if (player.Record.HasStarters)
        {
            return;
        }

        player.Record.HasStarters = true;
        player.Give(keptEggId, 1);
        player.SetTeam(0, [.. eggs.Where(egg => egg.Key != keptEggId).Select(egg => player.AddMonster(egg.Value).Id)]);
    }
}
