/*
 * Flattens an account into plain text lines, one per fact, so that the client's records and the
 * server's can be compared without a shared type. OfClient reads the client's live repositories
 * and Of reads a stored player; both pass their values through the same private formatters, so
 * equal facts give equal strings. Surplus is then run in both directions to find what each side
 * has alone. The order of the lines does not matter, but their wording does: a fact added to one
 * reader must be added to the other.
 */
using Quillora.Client.Frame;
using Quillora.LocalServer;
using Quillora.Rules;

namespace Quillora.Harness;

/// <summary>What an account owns, a line for each fact, worded alike from the client's records and from the server's.</summary>
public static class Holdings
{
    /// <summary>Everything but the energy, which changes with the time.</summary>
    public static List<string> OfClient()
    {
        var (player, hub) = (GameManager.Player, Services.Hub);
        // The client looks skills up by index, so the order of SkillKeys decides which level
        // stands beside which key.
        return
        [
            .. Account(player.Coins, player.Gems, player.exp, player.skillTree.skillPoints),
            .. SkillTreeRules.SkillKeys.Select((key, index) => $"{key} {player.skillTree.GetSkillLevelViaIndex(index)}"),

            // A battle leaves the stack of its last potion behind, empty. No screen lists it.
            .. hub.playerItemDataRepository.DataSet.Where(stack => stack.quantity != 0)
                .Select(stack => $"{stack.id} x {stack.quantity}"),
            .. hub.playerRuneDataRepository.DataSet.Select(rune => Rune(rune.id, rune.runeId, rune.level, rune.value, rune.socketed == 1)),
            .. hub.playerMonsterDataRepository.DataSet.Select(monster => Monster(
                monster.id,
                monster.monsterId,
                (monster.level, monster.levelExp),
                (monster.resonance, monster.resonanceExp),
                [monster.rune1, monster.rune2, monster.rune3, monster.rune4, monster.rune5],
                monster.locked == "1",
                monster.status != 0)),
        ];
    }

    public static List<string> Of(Player player)
    {
        var record = player.Record;
        // Level, resonance, socketed and away are asked of the player, not read from the record. A
        // skill that the record lacks takes the default value instead of throwing.
        return
        [
            .. Account(record.Coins, record.Gems, record.Exp, record.SkillPoints),
            .. SkillTreeRules.SkillKeys.Select(key => $"{key} {record.Skills.GetValueOrDefault(key)}"),
            .. record.Items.Select(stack => $"{stack.Key} x {stack.Value}"),
            .. record.Runes.Select(rune => Rune($"{rune.Id}", rune.KindId, rune.Level, rune.Value, player.IsSocketed(rune))),
            .. record.Monsters.Select(monster => Monster(
                $"{monster.Id}",
                monster.SpeciesId,
                (player.LevelOf(monster), monster.LevelExp),
                (player.ResonanceOf(monster), monster.ResonanceExp),
                monster.Runes.Select(id => $"{id}"),
                monster.Locked,
                player.IsAway(monster))),
        ];
    }

    /// <summary>The lines of one list that the other lacks; a line that is there twice counts twice.</summary>
    public static List<string> Surplus(IEnumerable<string> lines, IEnumerable<string> others)
    {
        var unmatched = others.ToList();
        // Remove takes out one equal line and returns whether it found one, so each match is used
        // up: [a, a, b] against [a, c] leaves [a, b].
        return [.. lines.Where(line => !unmatched.Remove(line))];
    }

    private static string[] Account(int gold, int gems, int exp, int skillPoints) =>
        [$"gold {gold}", $"gems {gems}", $"experience {exp}", $"skill points {skillPoints}"];

    private static string Rune(string id, string kind, int level, int value, bool isSocketed) =>
        $"rune {id}: {kind}, level {level}, value {value}{(isSocketed ? ", socketed" : "")}";

    /// <summary>
    /// The pairs print as tuples, such as "level (12, 340)" for level 12 with 340 experience. Runes
    /// are joined in the order given, so the same runes in other slots count as a difference.
    /// </summary>
    private static string Monster(
        string id, string species, (int, int) level, (int, int) resonance, IEnumerable<string> runes, bool isLocked, bool isAway) =>
        $"monster {id}: {species}, level {level}, resonance {resonance}, runes {string.Join(' ', runes)}"
        + $"{(isLocked ? ", locked" : "")}{(isAway ? ", away" : "")}";
}
