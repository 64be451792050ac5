/*
 * Opens a battle by checking the level, team and energy, then stores it as the player's LastBattle
 * with its rewards already fixed. EndBattle later pays exactly what that stored battle holds and
 * records the progress. Level access and first-clear rewards both follow from the number of levels
 * cleared in the area.
 */
namespace Quillora.LocalServer;

/// <summary>Opens battles and pays for wins. The fight itself runs in the client.</summary>
public static class Battles
{
    /// <summary>Takes the energy and fixes the rewards. A battle that is still open was retreated from, and is dropped.</summary>
    public static Battle StartBattle(this Player player, string mapId, int difficulty, int level, params int[] team)
    {
        var area = player.Content.Maps.FirstOrDefault(area => area.Id == mapId);
        if (area is null || level >= area.Levels.Length || difficulty >= MapArea.Difficulties)
        {
            throw new Refusal(ErrorCode.BadRequest);
        }

        // Zero means the next level to clear, negative a replay, positive a level still out of
        // reach. In an area of 10 levels, difficulty 1 and level 3 give position 13: with 13
        // cleared that is 0, with 14 it is -1, and with 12 it is 1 and refused.
        var ahead = area.PositionOf(difficulty, level) - player.LevelsCleared(mapId);
        Refusal.Unless(player.IsOpen(area) && ahead <= 0, ErrorCode.LevelLocked);
        player.CheckTeam(team);
        Refusal.Unless(player.Energy >= area.Levels[level].Energy, ErrorCode.NotEnoughEnergy);
        // The checks all come before this first change, so a start that they refuse costs no
        // energy.
        player.SetEnergy(player.Energy - area.Levels[level].Energy);

        var enemies = area.Levels[level].Enemies.Where(enemy => enemy.Difficulty == difficulty).ToArray();
        // The count rises only with a win, so a level that was lost still draws on the first-clear
        // table at the next try.
        var rewards = (ahead == 0 ? player.Content.FirstClearRewards : player.Content.MapRewards)
            .Where(row => row.Id == mapId && row.LevelId == level && row.Difficulty == difficulty)
            .ToArray();
        var expBonus = player.ActiveBuffs.Sum(buff => player.Content.Items[buff.ItemId].Properties.LevelExp);
        return player.Record.LastBattle = new Battle
        {
            Id = player.NextId(),
            MapId = mapId,
            Difficulty = difficulty,
            Level = level,
            Team = team,
            Enemies = enemies,
            Gold = Percent.Raise(Total(rewards, Item.Gold), player.SkillBonus("gold_increase")),
            Gems = Total(rewards, Item.Gems),
            PlayerExp = Percent.Raise(player.Content.BattleExp.Player.For(enemies), expBonus),
            MonsterExp = Percent.Raise(player.Content.BattleExp.Monsters.For(enemies), expBonus),
            Loot = [.. rewards.Where(row => row.Type != MapReward.CurrencyType)],
        };
    }

    /// <summary>Ends a battle. Only the first result counts.</summary>
    public static void EndBattle(this Player player, Battle battle, bool won)
    {
        if (won && !battle.HasEnded)
        {
            PayRewards(player, battle);
            RecordWin(player, battle);
        }

        // A loss sets this too, so a win reported afterwards for the same battle pays nothing.
        battle.HasEnded = true;
    }

    private static int Total(MapReward[] rewards, string itemId) =>
        rewards.Where(row => row.ItemId == itemId).Sum(row => row.Quantity);

    private static void PayRewards(Player player, Battle battle)
    {
        player.Earn(Item.Gold, battle.Gold);
        player.Earn(Item.Gems, battle.Gems);
        player.GainExp(battle.PlayerExp);
        foreach (var monster in player.Record.Monsters.Where(monster => battle.Team.Contains(monster.Id)))
        {
            // The divisor is the team's size at the start and the remainder is dropped: 100 among
            // 3 gives 33 each. The share of a monster no longer owned goes to nobody. With an
            // empty team the loop has no passes, so nothing is divided by zero.
            player.GainLevelExp(monster, battle.MonsterExp / battle.Team.Length);
        }

        foreach (var loot in battle.Loot)
        {
            PayLoot(player, loot);
            player.AdvanceGoals(GoalKind.WinItems, loot.ItemId, loot.Quantity, battle);
        }
    }

    private static void PayLoot(Player player, MapReward loot)
    {
        if (loot.Type != MapReward.RuneType)
        {
            player.Give(loot.ItemId, loot.Quantity);
            return;
        }

        for (var count = 0; count < loot.Quantity; count++)
        {
            player.AddRune(loot.ItemId);
        }
    }

    private static void RecordWin(Player player, Battle battle)
    {
        var position = player.Content.Maps.First(area => area.Id == battle.MapId).PositionOf(battle.Difficulty, battle.Level);
        // The maximum keeps a replay from lowering progress: winning position 3 with 10 cleared
        // leaves 10.
        player.Record.LevelsCleared[battle.MapId] = Math.Max(player.LevelsCleared(battle.MapId), position + 1);
        foreach (var (speciesId, count) in battle.Enemies.CountBy(enemy => enemy.MonsterId))
        {
            player.AdvanceGoals(GoalKind.DefeatMonsters, speciesId, count, battle);
        }
    }
}
