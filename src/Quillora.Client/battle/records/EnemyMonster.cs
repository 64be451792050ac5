/*
 * Builds an enemy from its species id, and throws when the repository has no such species.
 */
namespace Quillora.Client.Battle;

/// <summary>One enemy of a round: a species at a level and a resonance, without runes.</summary>
public sealed class EnemyMonster : Monster
{
    public readonly MonsterData monsterMasterReference;

    public EnemyMonster(string monsterId, int level, int resonance)
    {
        monsterMasterReference = Hub.monsterDataRepository.FindDataWithStringKey(monsterId)
            ?? throw new ArgumentException($"There is no species \"{monsterId}\".", nameof(monsterId));
        // Capped from above, so a level beyond the limit becomes MaxLevel.
        Level = Math.Min(level, MaxLevel);
        Resonance = Math.Min(resonance, MaxResonance);
        // Comes last because each skill receives this monster, whose species, level and resonance
        // are set by now.
        skills.AddRange(SpeciesSkills().Select(skill => new Skill(skill, this)));
    }

    public override MonsterData Species => monsterMasterReference;

    public override int Level { get; }

    public override int Resonance { get; }
}
