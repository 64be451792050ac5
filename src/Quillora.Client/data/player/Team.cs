namespace Quillora.Client.Data;

/// <summary>A team of four slots, each holding the instance id of an owned monster or "0".</summary>
public sealed class Team
{
    public const string emptyMemberID = "0";

    public string teamId = "";
    public string monsterId1 = emptyMemberID;
    public string monsterId2 = emptyMemberID;
    public string monsterId3 = emptyMemberID;
    public string monsterId4 = emptyMemberID;

    private List<string>? monsterIDList;

    public Team()
    {
    }

    public Team(string teamId, string monsterID1, string monsterID2, string monsterID3, string monsterID4)
    {
        this.teamId = teamId;
        monsterId1 = monsterID1;
        monsterId2 = monsterID2;
        monsterId3 = monsterID3;
        monsterId4 = monsterID4;
        monsterIDList = [monsterID1, monsterID2, monsterID3, monsterID4];
    }

    public int MemberCount => GetTeamMembersList().Count(id => id != emptyMemberID);

    public static Team CreateFromJSON(string json) => JsonMapper.Parse<Team>(json);

    /// <summary>The four ids in slot order. A team read from a reply has "0" for monsters not owned when first asked.</summary>
    public List<string> GetTeamMembersList() =>
        monsterIDList ??= [.. new[] { monsterId1, monsterId2, monsterId3, monsterId4 }.Select(IfOwned)];

    /// <summary>Puts a monster into the first empty slot. False when the team is full or has it already.</summary>
    public bool AddMember(string instanceId) => !GetTeamMembersList().Contains(instanceId) && Replace(emptyMemberID, instanceId);

    public bool RemoveMember(string instanceId) => Replace(instanceId, emptyMemberID);

    public string ToJsonString()
    {
        var team = new JsonObject { ["teamId"] = teamId };
        foreach (var (slot, id) in GetTeamMembersList().Index())
        {
            team["monsterid" + RecordText.Decimal(slot + 1)] = id;
        }

        return team.ToJsonString();
    }

    private static string IfOwned(string id) =>
        Hub.playerMonsterDataRepository.FindDataWithStringKey(id) is null ? emptyMemberID : id;

    private bool Replace(string oldId, string newId)
    {
        var members = GetTeamMembersList();
        var slot = members.IndexOf(oldId);
        if (slot < 0)
        {
            return false;
        }

        members[slot] = newId;
        (monsterId1, monsterId2, monsterId3, monsterId4) = (members[0], members[1], members[2], members[3]);
        return true;
    }
}
