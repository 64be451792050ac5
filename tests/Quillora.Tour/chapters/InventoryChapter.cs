/*
 * Walks through the stables: the two list modes, then the runes of a monster, then a fusion.
 * Arrange adds one of each species and a handful of runes to draw on. SocketRunes runs before Fuse
 * and leaves no prompt open, so the fusion tab can be reached afterwards.
 */
using Quillora.Client.Collection;

namespace Quillora.Tour;

/// <summary>The stables: both list modes, a set of runes and a fusion.</summary>
internal sealed class InventoryChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        game.Enter(SceneList.INVENTORY);
        game.Picture();
        game.Tap("CompactMode");
        game.TapAndWait("Sort/Element");
        game.Tap("LockRow/Lock");
        game.Picture("compact");
        game.Tap("GeneralMode");
        SocketRunes(game);
        Fuse(game);
    }

    protected override void Arrange(Player player)
    {
        // AddMonster returns the new monster, which lets the extra experience be added in place.
        player.AddMonster("monster_029", level: 32, resonance: 2).LevelExp += 1400;
        foreach (var (index, species) in player.Content.Species.Keys.Index())
        {
            // Locks indexes 1, 6, 11 and so on, giving the lists both kinds of tile. Fuse has to
            // skip the locked ones.
            player.AddMonster(species, level: 4 + index, resonance: 1 + (index % 3)).Locked = index % 5 == 1;
        }

        foreach (var rune in (string[])["fury_2", "fury_1", "gale_3", "ward_2", "vigor_1", "sage_2", "bulwark_3", "fury_3"])
        {
            player.AddRune("rune_" + rune);
        }
    }

    private static void SocketRunes(GameHarness game)
    {
        game.Tap("Tabs/Runes");
        // A slot is selected before its rune is picked from the list. The three choices are then
        // inserted together by one tap on Insert.
        foreach (var slot in (string[])["Slot1", "Slot2", "Slot3"])
        {
            game.Tap(slot);
            game.Tap("RuneIconListItem/Content");
        }

        game.Picture("rune-list");
        game.TapAndWait("RunesTab/Insert");

        // Slot1 is filled by now, so another rune there is a replacement, and inserting it raises
        // a question. The answer is No, and Undo clears the choice.
        game.Tap("Slot1");
        game.Tap("RuneIconListItem/Content");
        game.Picture("rune-replacement");
        game.Tap("RunesTab/Insert");
        game.Picture("rune-prompt");
        game.Tap("Prompt/No");
        game.Tap("RunesTab/Undo");
    }

    private static void Fuse(GameHarness game)
    {
        game.Tap("Tabs/Fusion");
        var tiles = game.FindAll("MonsterListItem/Content");
        // The filter is lazy, so a tile's tag is read just before that tile is tapped. At most
        // five unlocked monsters are chosen.
        foreach (var tile in tiles.Where(tile => tile.Require<CustomDataContainer>().Tag(TileTags.Locked) == TileTags.No).Take(5))
        {
            game.Tap(tile);
        }

        game.Picture("fusion");
        game.Tap("FusionTab/Fuse");
        game.Picture("fusion-prompt");
        game.TapAndWait("Prompt/Yes");
        game.Tap("Tabs/Statistics");
        game.Picture("fused");
    }
}
