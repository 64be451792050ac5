namespace Quillora.LocalServer;

/// <summary>A player's monsters and runes.</summary>
public sealed partial class Player
{
    public bool HasRoomForMonster => Record.Monsters.Count < Config.MaxMonsters;

    public Species SpeciesOf(OwnedMonster monster) => Content.Species[monster.SpeciesId];

    public int LevelOf(OwnedMonster monster) => Config.MonsterLevels.LevelAt(monster.LevelExp);

    public int ResonanceOf(OwnedMonster monster) => Config.Resonance.ResonanceAt(monster.ResonanceExp);

    public bool IsAway(OwnedMonster monster) => Record.Assignments.Any(run => run.Party.Contains(monster.Id));

    public bool IsSocketed(OwnedRune rune) => Record.Monsters.Any(monster => monster.Runes.Contains(rune.Id));

    /// <summary>Finds a monster of this player, or refuses the request.</summary>
    public OwnedMonster Monster(int id, ErrorCode unknown = ErrorCode.NoSuchMonster) =>
        Record.Monsters.Find(monster => monster.Id == id) ?? throw new Refusal(unknown);

    public OwnedMonster AddMonster(string speciesId, int level = 1, int resonance = 1)
    {
        var monster = new OwnedMonster { Id = NextId(), SpeciesId = speciesId };
        GainLevelExp(monster, Config.MonsterLevels.StartOf(level));
        GainResonanceExp(monster, (int)Config.Resonance.Threshold(resonance));
        Record.Monsters.Add(monster);
        this.CountMonstersForGoals();
        return monster;
    }

    /// <summary>Removes a monster from the stables and the teams. Its runes are lost with it.</summary>
    public void RemoveMonster(OwnedMonster monster)
    {
        Record.Monsters.Remove(monster);
        Record.Runes.RemoveAll(rune => monster.Runes.Contains(rune.Id));
        this.LeaveTeams([monster.Id]);
    }

    public void GainLevelExp(OwnedMonster monster, int exp) =>
        monster.LevelExp = Config.MonsterLevels.Gain(monster.LevelExp, exp, SpeciesOf(monster).MaxLevel).Exp;

    public void GainResonanceExp(OwnedMonster monster, int exp) =>
        monster.ResonanceExp = Config.Resonance.Gain(monster.ResonanceExp, exp, SpeciesOf(monster).MaxResonance).Exp;

    /// <summary>Adds a free rune, at a level drawn from its kind's range when none is given.</summary>
    public OwnedRune AddRune(string kindId, int? level = null)
    {
        var kind = Content.RuneKinds[kindId];
        var found = level ?? Random.Next(kind.MinLevel, kind.MaxLevel + 1);
        var rune = new OwnedRune(NextId(), kindId, found, kind.ValueAt(found));
        Record.Runes.Add(rune);
        return rune;
    }
}
