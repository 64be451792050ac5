/*
 * Spends what the battles have earned, by taps in the academy, the hatchery and the skill tree.
 * Each loop picks its next step from the client's current records, acts, and settles, which waits
 * for the scene to rest and compares the records with the server's. The next pass therefore sees
 * the new state, and a loop ends when nothing is left to claim, place or afford.
 */
using Quillora.Client.Academy;
using Quillora.Client.Data;
using Quillora.Client.Hatchery;
using Quillora.Rules;
using static Quillora.Client.Frame.Services;

namespace Quillora.Soak;

// The academy, the hatchery and the skill tree.
internal sealed partial class Adventurer
{
    private static readonly string[] GoalTabs = ["Story", "Missions", "Achievements"];
    private static readonly string[] FavouriteSkills = ["attack_power_increase", "magic_power_increase"];

    private static IEnumerable<ItemData> EggsRarestFirst =>
        Hub.playerItemDataRepository.QueryForEgg().OrderByDescending(egg => egg.properties.rarity);

    private void ClaimGoals()
    {
        GoTo(SceneList.ACADEMY);
        foreach (var tab in GoalTabs)
        {
            game.Tap($"Tabs/{tab}");
            Settle();
            // The rows are searched afresh on each pass, because claiming a reward can change the
            // list.
            while (game.All<AcademyMissionListItem>().Find(row => row.completedText.Node.IsShown) is { } finished)
            {
                game.Tap(finished.gotoButton);
                game.Tap("RewardsPopup/OK");
                Settle();
            }
        }
    }

    private void TendEggs()
    {
        GoTo(SceneList.HATCHERY);
        // Finished eggs are collected first, so that a place they free can be filled in the same
        // visit.
        while (game.All<IncubatorListItem>().Find(IsReady) is { } ready)
        {
            game.Tap(ready.actionButton);
            game.Tap("RewardMonsterPanel/Continue");
            Settle();
        }

        // Takes the rarest egg within reach, not just the rarest: with 100 coins, an egg of rarity
        // 3 that costs 150 is passed over for one of rarity 2 that costs 80.
        while (game.IsShown("PlaceEgg") && EggsRarestFirst.FirstOrDefault(CanAfford) is { } egg)
        {
            Incubate(egg);
        }

        static bool IsReady(IncubatorListItem row) => row.playerHatcheryData.state == PlayerHatcheryData.StateCompleted;

        // The price must rest on the same HasTomeFor answer that Incubate later acts on, or the
        // coins checked here would not be those charged.
        static bool CanAfford(ItemData egg) => Hub.CalculateIncubatingCost(egg, HasTomeFor(egg)) <= GameManager.Player.Coins;
    }

    // Tomes are kept for the eggs whose monsters may join the team.
    private static bool HasTomeFor(ItemData egg) =>
        egg.properties.rarity > 1 && Hub.playerItemDataRepository.FindTomeDataWithElement(egg.properties.element) is not null;

    private void Incubate(ItemData egg)
    {
        game.Tap("PlaceEgg");
        Settle();
        game.Tap(game.Find("SelectEgg").AllInChildren<HatcheryEggListItem>().First(cell => cell.EggData?.id == egg.id).button);
        game.Tap("SelectEgg/Insert");
        if (HasTomeFor(egg))
        {
            game.Tap("IncubateEgg/Tome");
            Settle();
        }

        game.Tap("IncubateEgg/Incubate");
        Settle();
    }

    private void SpendSkillPoints()
    {
        // Buys the cheaper skill, or the first in the list when both cost the same. The costs are
        // read again after each purchase.
        while (FavouriteSkills.MinBy(Cost) is { } skill && Cost(skill) <= GameManager.Player.skillTree.skillPoints)
        {
            GoTo(SceneList.SKILLTREE);
            game.Tap(skill);
            game.Tap("Descriptor/Add");
            game.Tap("AddSkillsButton");
            Settle();
        }

        static int Cost(string skill) =>
            GameManager.Player.skillTree.CalculateSkillCost(SkillTreeRules.SkillKeys.ToList().IndexOf(skill));
    }
}
