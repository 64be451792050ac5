/*
 * Gives the stables tests their common ground: opening the scene for an arranged player, reading
 * the list and choosing a monster. Tiles are identified by the tags in their CustomDataContainer,
 * not by their position or text.
 */
using Quillora.Client.Collection;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;

namespace Quillora.Tests.Client.Collection;

/// <summary>The player's moves in the stables.</summary>
public abstract class StablesTest
{
    protected const double LongPress = 1.1;

    /// <summary>
    /// Looked up anew on each access, so a test does not hold on to an earlier repository.
    /// </summary>
    protected static PlayerMonsterDataRepository Monsters => Services.Hub.playerMonsterDataRepository;

    protected static PlayerMonsterData Selected => Monsters.CurrentMonster!;

    /// <summary>Opens the stables of a player who owns only what is arranged.</summary>
    protected static GameHarness Stables(Action<Player> arrange, StageOptions? options = null) =>
        GameHarness.In(SceneList.INVENTORY, Only(arrange), options);

    /// <summary>
    /// The wipe comes before arrange; the other way round it would delete the monsters just given.
    /// </summary>
    protected static Action<Player> Only(Action<Player> arrange) => player =>
    {
        player.SetTeam(0);
        player.Record.Monsters.Clear();
        arrange(player);
    };

    /// <summary>The monsters in the list, in its order.</summary>
    protected static List<string> Listed(GameHarness game) => Tagged(game, "MonsterListItem/Content", TileTags.MonsterId);

    protected static Node Tile(GameHarness game, object id) => WithTag(game, "MonsterListItem/Content", TileTags.MonsterId, id);

    /// <summary>
    /// Tiles without the tag are dropped, so the result can be shorter than the number of tiles.
    /// </summary>
    protected static List<string> Tagged(GameHarness game, string tiles, string key) =>
        [.. game.FindAll(tiles).Select(tile => tile.Require<CustomDataContainer>().Tag(key)).OfType<string>()];

    /// <summary>
    /// Throws unless exactly one tile carries the id.
    /// </summary>
    protected static Node WithTag(GameHarness game, string tiles, string key, object id) =>
        game.FindAll(tiles).Single(tile => tile.Require<CustomDataContainer>().Tag(key) == id.ToString());

    protected static void Select(GameHarness game, object id)
    {
        game.Tap(Tile(game, id));
        game.WaitUntilLoaded();
    }
}
