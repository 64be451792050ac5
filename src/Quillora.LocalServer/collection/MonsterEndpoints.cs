/*
 * Sets a monster's lock and fuses monsters into a target. A fusion first checks the target and its
 * materials, then turns the materials into resonance experience for the target, and removes them
 * for good.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>Locks, unlocks and fuses monsters.</summary>
internal static class MonsterEndpoints
{
    public static JsonObject Lock(Player player, Form form) => SetLock(player, form, locked: true);

    public static JsonObject Unlock(Player player, Form form) => SetLock(player, form, locked: false);

    /// <summary>The reply carries no values: the client credits its own preview, made with the same formula.</summary>
    public static JsonObject Enhance(Player player, Form form)
    {
        var fusion = form.Json<Fusion>("data");
        var target = player.Monster(fusion.Target);
        var species = player.SpeciesOf(target);
        var materials = FindMaterials(player, fusion);
        // A target at its species' maximum is refused before any material is used up.
        Refusal.Unless(player.ResonanceOf(target) < species.MaxResonance, ErrorCode.ResonanceAtMaximum);

        var gain = player.Config.Fusion.Gain(materials.Select(material => new FusionMaterial(
            player.LevelOf(material),
            material.ResonanceExp,
            SameElement: player.SpeciesOf(material).Element == species.Element,
            SameSpecies: material.SpeciesId == species.Id)));
        player.GainResonanceExp(target, gain);
        // The materials go only after the gain has been worked out from their levels, experience
        // and species.
        materials.ForEach(player.RemoveMonster);
        player.AdvanceGoals(GoalKind.EnhanceMonsters, Reply.Text(species.Element));
        return Reply.Success();
    }

    private static JsonObject SetLock(Player player, Form form, bool locked)
    {
        player.Monster(form.Number("monster_instance_id")).Locked = locked;
        return Reply.Success();
    }

    /// <summary>
    /// Checks the ids first and the monsters behind them second, and changes nothing. The result is
    /// never empty.
    /// </summary>
    private static List<OwnedMonster> FindMaterials(Player player, Fusion fusion)
    {
        Refusal.Unless(fusion.Selection.Length > 0, ErrorCode.NoMaterial);
        // The target would otherwise be removed along with the materials.
        Refusal.Unless(!fusion.Selection.Contains(fusion.Target), ErrorCode.MaterialIsTarget);
        // A repeated id would count one monster twice in the gain.
        Refusal.Unless(fusion.Selection.Distinct().Count() == fusion.Selection.Length, ErrorCode.MaterialRepeated);
        var materials = fusion.Selection.Select(id => player.Monster(id)).ToList();
        Refusal.Unless(!materials.Any(material => material.Locked), ErrorCode.MaterialLocked);
        Refusal.Unless(!materials.Any(player.IsAway), ErrorCode.MaterialAway);
        return materials;
    }

    private sealed record Fusion(int Target, int[] Selection);
}
