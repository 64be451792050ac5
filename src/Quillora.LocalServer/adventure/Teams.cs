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

    /// <summary>Refuses anything but up to four different monsters of the player's own that are at home.</summary>
    internal static void CheckTeam(this Player player, int[] monsterIds)
    {
        var members = player.Record.Monsters.Where(monster => monsterIds.Contains(monster.Id)).ToList();
        var isSound = monsterIds.Length <= Slots && members.Count == monsterIds.Length && !members.Any(player.IsAway);
        Refusal.Unless(isSound, ErrorCode.TeamInvalid);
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
