/*
 * Strengthens the team in the inventory: spare monsters are fused into members first, then free
 * runes go into empty slots. RaiseTeam decides from the client's records, while Fuse and Socket
 * carry out one choice by taps, both opening the monster's tab through Select.
 */
using Quillora.Client.Collection;
using Quillora.Client.Data;
using static Quillora.Client.Frame.Services;

namespace Quillora.Soak;

// Fusing the spare monsters into the team, and socketing the runes.
internal sealed partial class Adventurer
{
    private static PlayerRuneData? BestFreeRune => Hub.playerRuneDataRepository.QueryWithSockedCondition(0).MaxBy(rune => rune.rarity);

    private void RaiseTeam()
    {
        // Held for the whole method, because the property ranks the monsters anew on each read and
        // fusing could change the ranking.
        var team = Team;
        foreach (var spare in Hub.playerMonsterDataRepository.PlayerMonsterDataSet.Except(team).ToList())
        {
            var growing = team.Where(member => member.Resonance < member.MaxResonance);
            // True ranks above false, so a member of the spare's element is preferred, or else the
            // first that can still grow. When none can, the spare is kept.
            if (growing.MaxBy(member => member.Element == spare.Element) is { } target)
            {
                Fuse(target, spare);
            }
        }

        // Each pass gives the rarest free rune to the first member with an empty slot.
        while (BestFreeRune is { } rune && team.Find(member => EmptySlotOf(member) >= 0) is { } wearer)
        {
            Socket(wearer, rune);
        }
    }

    /// <summary>
    /// A null entry marks an empty slot; the result is -1 when there is none.
    /// </summary>
    private static int EmptySlotOf(PlayerMonster monster) => monster.GetPlayerMonsterData().playerRuneDataList.IndexOf(null);

    private void Fuse(PlayerMonster target, PlayerMonster material)
    {
        Select(target, "Fusion");
        game.Tap(Tile("MonsterListItem", TileTags.MonsterId, material.InstanceId));
        game.Tap("FusionTab/Fuse");
        game.Tap("Prompt/Yes");
        Settle();
    }

    private void Socket(PlayerMonster wearer, PlayerRuneData rune)
    {
        Select(wearer, "Runes");
        // Slot names count from 1, so index 0 is Slot1.
        game.Tap($"Slot{EmptySlotOf(wearer) + 1}");
        game.Tap(Tile("RuneIconListItem", TileTags.RuneId, rune.id));
        game.Tap("RunesTab/Insert");
        Settle();
    }

    private void Select(PlayerMonster monster, string tab)
    {
        GoTo(SceneList.INVENTORY);
        // After a fusion the inventory may still show the Fusion tab, where tapping a monster's
        // tile picks the material.
        game.Tap("Tabs/Statistics");
        Settle();
        game.Tap(Tile("MonsterListItem", TileTags.MonsterId, monster.InstanceId));
        game.Tap($"Tabs/{tab}");
        Settle();
    }

    /// <summary>The cell of a list that holds a monster or a rune, also while it is scrolled out of sight.</summary>
    private Node Tile(string name, string tag, string id) => game.FindAll(name).First(cell =>
        cell.AllInChildren<CustomDataContainer>(includeHidden: true).Any(tags => tags.Tag(tag) == id));
}
