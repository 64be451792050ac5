using Quillora.Client.Adventure;
using Quillora.Client.Battle;
using Quillora.Client.Collection;
using static Quillora.Client.Frame.Services;

namespace Quillora.Soak;

// From the map into a battle and back. The monsters fight on their own; the player only hands out health potions.
internal sealed partial class Adventurer
{
    private const int TeamSize = PreBattleManager.MAX_MONSTERS;
    private const double LongestBattleSeconds = 600;
    private const int EnergyMarginSeconds = 3;
    private const float PotionHealth = 0.4f;

    public int Battles { get; private set; }

    public int Defeats => Lost.Count;

    /// <summary>The levels lost, one entry for each defeat.</summary>
    public List<MapLevel> Lost { get; } = [];

    /// <summary>Whether it hands out health potions in battle.</summary>
    public bool TakesPotions { get; set; } = true;

    /// <summary>The time spent waiting for energy.</summary>
    public TimeSpan Waited { get; private set; }

    /// <summary>Plays an open level with the <see cref="Team"/>, and tells whether it was won.</summary>
    public bool Fight(MapLevel level)
    {
        Enter(level);
        LineUp();
        game.WaitUntil(() => !IsEnergyPointDue());
        game.Tap("Start");
        game.WaitUntil(() => !Dismiss() && game.Scene == SceneList.BATTLE);
        WatchBattle();

        var hasWon = game.Scene == SceneList.POSTBATTLE;
        if (hasWon)
        {
            Settle();
            game.Tap("Continue");
            Settle();
            game.Tap("Continue");
        }

        Reach(SceneList.MAP);
        Battles++;
        if (!hasWon)
        {
            Lost.Add(level);
        }

        return hasWon;
    }

    // The server takes the energy on the request and the client on the reply. A point that falls due between the two
    // is counted by only one of them, until the energy is full again.
    private static bool IsEnergyPointDue() => GameManager.Player.Energy < Config.MAX_ENERGY
        && GameManager.Player.energyUpdatedTime + Config.ENERGY_RECOVERY_INTERVAL - TimeHelper.CurrentUnixTime() <= EnergyMarginSeconds;

    private void Enter(MapLevel level)
    {
        GoTo(SceneList.MAP);
        CloseArea();
        if (GameManager.Player.Energy < Hub.mapDataRepository.FindDataWithStringKey(level.Area)!.levels[level.Index].energy)
        {
            WaitForFullEnergy();
        }

        game.Tap(level.Area);
        game.Tap($"AreaPanel/{level.Difficulty}");
        Settle();
        game.Tap(game.All<MapAreaLevelListItem>()[level.Index].battleButtonHandler);
        Reach(SceneList.PREBATTLE);
    }

    private void CloseArea()
    {
        if (game.IsShown("AreaPanel"))
        {
            game.Tap("AreaPanel/Close");
        }
    }

    private void WaitForFullEnergy()
    {
        var wait = TimeSpan.FromSeconds((Config.MAX_ENERGY - GameManager.Player.Energy) * Config.ENERGY_RECOVERY_INTERVAL);
        game.StepFor(wait.TotalSeconds);
        Waited += wait;
    }

    private void LineUp()
    {
        var team = Team.Select(monster => monster.InstanceId).ToList();
        var saved = GameManager.Player.GetCurrentTeam()?.GetTeamMembersList() ?? [];
        if (team.All(saved.Contains))
        {
            return;
        }

        game.Tap("Teams");
        Reach(SceneList.TEAMSELECTION);
        var tiles = game.Find("Monsters/List").AllInChildren<MonsterIcon>(includeHidden: true)
            .Where(tile => tile.playerMonsterReference is not null)
            .ToDictionary(tile => tile.playerMonsterReference!.InstanceId);
        foreach (var id in saved.Except(team).Concat(team.Except(saved)).Where(tiles.ContainsKey))
        {
            game.Tap(tiles[id]);
            Settle();
        }

        game.Tap("Save");
        game.Tap("Prompt/OK");
        game.Tap("Choose");
        Reach(SceneList.PREBATTLE);
    }

    private void WatchBattle()
    {
        var battle = game.Get<BattleManager>();
        game.WaitUntil(() => battle.state == BattleManager.STATES.BATTLE);
        game.Tap("Auto");
        game.WaitUntil(() => !OfferPotion(battle) && game.Scene != SceneList.BATTLE, LongestBattleSeconds, "the end of the battle");
    }

    private bool OfferPotion(BattleManager battle)
    {
        var isDue = TakesPotions
            && battle is { IsFinalized: false, state: BattleManager.STATES.BATTLE }
            && battle.playerMonsters.Exists(monster => monster is { IsStanding: true, HealthFraction: < PotionHealth })
            && Hub.playerItemDataRepository.FindItem(BattleManager.HealthPotionId) is { quantity: > 0 }
            && game.CanTap(battle.view.hud.healthPotionButton.button);
        if (isDue)
        {
            game.Tap(battle.view.hud.healthPotionButton.button);
        }

        return isDue;
    }
}
