namespace Quillora.LocalServer;

/// <summary>Everything that is stored about one player. Times are Unix seconds.</summary>
public sealed class PlayerRecord
{
    public string Nickname { get; set; } = Nicknames.None;

    public long CreatedTime { get; set; }

    /// <summary>The last instance id handed out. Monsters, runes, battles and all other records share the count.</summary>
    public int LastId { get; set; }

    public int Coins { get; set; }

    public int Gems { get; set; }

    public int Exp { get; set; }

    /// <summary>The energy as of <see cref="EnergyUpdatedTime"/>.</summary>
    public int Energy { get; set; }

    public long EnergyUpdatedTime { get; set; }

    public int SkillPoints { get; set; }

    /// <summary>The levels of the learned skills by their keys.</summary>
    public Dictionary<string, int> Skills { get; init; } = [];

    /// <summary>The quantities by item id; none is 0.</summary>
    public OrderedDictionary<string, int> Items { get; init; } = [];

    public List<OwnedMonster> Monsters { get; init; } = [];

    public List<OwnedRune> Runes { get; init; } = [];

    public List<Buff> Buffs { get; init; } = [];

    /// <summary>The monster ids by team index and slot; 0 is an empty slot.</summary>
    public Dictionary<int, int[]> Teams { get; init; } = [];

    /// <summary>By map id, the number of levels cleared, counted on through the difficulties.</summary>
    public Dictionary<string, int> LevelsCleared { get; init; } = [];

    public Battle? LastBattle { get; set; }

    public List<Incubator> Incubators { get; init; } = [];

    /// <summary>By goal id.</summary>
    public Dictionary<string, GoalProgress> Goals { get; init; } = [];

    public List<AssignmentRun> Assignments { get; init; } = [];

    /// <summary>The fields of the client's tutorial record that it has reported.</summary>
    public Dictionary<string, int> Tutorial { get; init; } = [];

    public bool HasStarters { get; set; }

    public int LoginBonusesPaid { get; set; }

    public long NextLoginBonusTime { get; set; }
}
