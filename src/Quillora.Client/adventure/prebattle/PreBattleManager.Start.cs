/*
 * Turns the picked team into a battle opened on the server. StartBattle checks energy and team,
 * saves the team and posts it; StartBattleAPICallback stores the reply, takes off the energy and
 * enters the battle, after the opening story if there is one.
 */
namespace Quillora.Client.Adventure;

// Opening the battle on the server.
public sealed partial class PreBattleManager
{
    /// <summary>
    /// Follows the battle order, not the order on screen, and skips tiles without a monster. It is
    /// worked out anew on each use.
    /// </summary>
    private IEnumerable<PlayerMonster> ChosenMonsters =>
        selectedMonsters.InBattleOrder.Select(tile => tile.playerMonsterReference).OfType<PlayerMonster>();

    /// <summary>Asks for a battle without a team, and leaves the reply to the caller.</summary>
    public static void BattleStartWithDelegate(string mapID, int level, int difficulty, GameManager.ServerPostDelegate? callback) =>
        App.PostWithDelegate(GameController.ApiUriBattleStart, LevelFields(mapID, level, difficulty), callback);

    public void StartBattle()
    {
        Audio.PlayTapOpenEffect();
        if (Player.Energy < Battle.energyCost)
        {
            // Passes itself as the callback, so another attempt goes through both checks again.
            App.mobileShopManager.NotifyPrebattlePurchaseEnergy(StartBattle);
        }
        else if (selectedMonsters.Count == 0)
        {
            Prompt.Notify(Localize("battle_at_least_one"));
        }
        else
        {
            Battle.SaveSelectedBattleMonsters(ChosenMonsters);
            StartBattleWithDelegate();
        }
    }

    public void StartBattleWithDelegate()
    {
        // The server is used to these blanks.
        var team = ChosenMonsters.Select(monster =>
            new JsonObject { [GameController.KeyMonsterInstanceID] = monster.InstanceId }.Write());
        var fields = LevelFields(Battle.mapId, Battle.level, Battle.difficulty);
        fields[HttpRequestKeys.BattleMonstersId] = $"[ {string.Join(", ", team)} ]";

        App.ShowFastLoadScreen(GameController.StringResourceLoading);
        App.PostWithDelegate(GameController.ApiUriBattleStart, fields, StartBattleAPICallback);
    }

    public void StartBattleAPICallback(JsonNode? response)
    {
        // A refused start ends here, with the energy untouched and the player still on this
        // screen.
        if (!response.Conclude())
        {
            return;
        }

        Battle.StoreStartReply(response);
        Player.Energy -= Battle.energyCost;
        Player.energyUpdatedTime = TimeHelper.CurrentUnixTime();
        resourcePanel.Refresh();
        // The story gets EnterBattle as its callback, so the scene changes after it or, without a
        // story, at once.
        if (!LevelStory.TryShow(LevelStory.Start, EnterBattle))
        {
            EnterBattle();
        }
    }

    private static Dictionary<string, string> LevelFields(string mapID, int level, int difficulty) => new()
    {
        [HttpRequestKeys.BattleMapId] = mapID,
        [HttpRequestKeys.BattleMapLevelId] = RecordText.Decimal(level),
        [HttpRequestKeys.BattleMapDifficulty] = RecordText.Decimal(difficulty),
    };

    private static void EnterBattle() => App.SwitchScene(SceneList.BATTLE);
}
