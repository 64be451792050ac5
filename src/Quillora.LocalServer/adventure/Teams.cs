namespace Quillora.LocalServer;

/// <summary>The rules of a team.</summary>
public static class Teams
{
    public const int Slots = 4;

    /// <summary>Replaces a team with monster ids in slot order; 0 leaves a slot empty.</summary>
    public static void SetTeam(this Player player, int index, params int[] monsterIds)
    {
        Refusal.Unless(index >= 0 && index < player.Config.Teams, ErrorCode.TeamInvalid);
        player.CheckTeam([.. monsterIds.Where(id => id != 0)]);
        player.Record.Teams[index] = monsterIds;
    }

    /// <summary>Refuses anything but up to four different monsters of the player's own. One away on an assignment may be
    /// among them: only fusion and a second assignment wait for it to come home.</summary>
    internal static void CheckTeam(this Player player, int[] monsterIds)
    {
        var owned = player.Record.Monsters.Count(monster => monsterIds.Contains(monster.Id));
        Refusal.Unless(monsterIds.Length <= Slots && owned == monsterIds.Length, ErrorCode.TeamInvalid);
    }

    /// <summary>Takes monsters out of every team, leaving their slots empty.</summary>
    internal static void LeaveTeams(this Player player, int[] monsterIds)
    {
        foreach (var team in player.Record.Teams.Values)
        {
            foreach (var id in monsterIds)
            {
                team.AsSpan().Replace(id, 0);
            }
        }
    }
}
