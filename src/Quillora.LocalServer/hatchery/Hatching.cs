/*
 * Carries an egg from the inventory to a finished monster, as extension methods on Player.
 * Incubate takes the egg, the tome and the coins and stores an Incubation in the incubator; Hatch
 * later makes the monster from that record. Hatch neither tests the time nor empties the
 * incubator, so its caller must do both first. Nothing here restores what was taken when a later
 * check refuses, which is left to the caller's transaction.
 */
namespace Quillora.LocalServer;

/// <summary>Incubates and hatches eggs.</summary>
public static class Hatching
{
    public static Incubator AddIncubator(this Player player)
    {
        var incubator = new Incubator { Id = player.NextId() };
        player.Record.Incubators.Add(incubator);
        return incubator;
    }

    /// <summary>Takes the egg, the tome and the price. The monster limit is tested here and never at the hatch.</summary>
    public static void Incubate(this Player player, Incubator incubator, string eggId, string? tomeId = null)
    {
        Refusal.Unless(incubator.Contents is null, ErrorCode.IncubatorOccupied);
        Refusal.Unless(player.HasRoomForMonster, ErrorCode.NoRoomToHatch);
        // Taking comes before the lookup, so an id that Take refuses never reaches the indexer,
        // which throws for an unknown id.
        player.Take(eggId, 1, ErrorCode.NoSuchEgg);
        var egg = player.Content.Items[eggId];
        Refusal.Unless(egg.Type == ItemType.Egg, ErrorCode.NoSuchEgg);
        if (tomeId is not null)
        {
            player.Take(tomeId, 1, ErrorCode.NoSuchTome);
            Refusal.Unless(Fits(player.Content, player.Content.Items[tomeId], egg), ErrorCode.TomeDoesNotFit);
        }

        var rarity = egg.Properties.Rarity;
        player.Pay(ErrorCode.IncubationTooDear, coins: IncubationRules.Cost(egg.SellingPrice, rarity, tomeId is not null));
        var duration = IncubationRules.DurationSeconds(rarity, player.Config.BaseHatchingTime);
        // The bonus goes in with a minus sign, so the skill shortens the time. The hatch time is
        // fixed here, and later skill changes do not move it.
        var shortened = Percent.Raise(duration, -player.SkillBonus("hatching_increase"));
        incubator.Contents = new Incubation(eggId, player.Now + shortened, tomeId);
    }

    /// <summary>Turns an incubation into a monster, whatever the time.</summary>
    internal static OwnedMonster Hatch(this Player player, Incubation incubation)
    {
        var monster = player.AddMonster(SpeciesInside(player, player.Content.Items[incubation.EggId]));
        if (incubation.TomeId is { } tomeId)
        {
            // The skill counts as it stands at the hatch, not as it was when the tome went in.
            var exp = player.Content.Items[tomeId].Properties.Resonance;
            player.GainResonanceExp(monster, Percent.Raise(exp, player.SkillBonus("resonance_increase")));
        }

        player.AdvanceGoals(GoalKind.HatchEggs, incubation.EggId);
        return monster;
    }

    /// <summary>Draws one of some species, each as likely as the weight of its maximum resonance.</summary>
    internal static string DrawSpecies(this Player player, IEnumerable<Species> candidates, Dictionary<int, int> weights)
    {
        // Each species gets as many lots as its weight. With weights 2 and 1, two species of the
        // first class and one of the second make five lots, so their chances are 2/5, 2/5 and 1/5.
        // A class without a weight gets none, and at least one candidate must have a lot.
        var lots = candidates
            .SelectMany(species => Enumerable.Repeat(species.Id, weights.GetValueOrDefault(species.MaxResonance)))
            .ToArray();
        return lots[player.Random.Next(lots.Length)];
    }

    /// <summary>
    /// An egg of the guided hatchery has a fixed species; another draws among the species of its
    /// element, with the weights of its rarity.
    /// </summary>
    private static string SpeciesInside(Player player, Item egg) =>
        player.Content.NewAccount.TutorialEggs.GetValueOrDefault(egg.Id)
        ?? player.DrawSpecies(
            player.Content.Species.Values.Where(species => species.Element == egg.Properties.Element),
            player.Content.EggOdds.ByEggRarity[egg.Properties.Rarity]);

    private static bool Fits(GameContent content, Item tome, Item egg) =>
        tome.Type == ItemType.Tome
        && tome.Properties.Element == egg.Properties.Element
        && !content.NewAccount.TutorialEggs.ContainsKey(egg.Id);
}
