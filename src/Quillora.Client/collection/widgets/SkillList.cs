/*
 * Fills one panel with two kinds of pooled rows: plain text rows and rows for skill levels.
 * CreatePools comes before the first Show, and DestroyPools ends the use of both lists. Show
 * queries the monster's skills, names one in the label and refills the level rows; AddTextRow then
 * adds text beside them.
 */
namespace Quillora.Client.Collection;

/// <summary>Lists the levels of a monster's skills, up to the highest that its species can reach.</summary>
public sealed class SkillList(Text skillNameLabel, Node skillListPanel)
{
    private const int InitialRows = 10;
    private const int MaxRows = 150;

    private readonly Template skillNameListItem = SkillRowLayout.NameRow;
    private readonly Template skillLevelListItem = SkillRowLayout.LevelRow;
    private readonly PooledList<Text> nameRows = new(SkillRowLayout.NameRow, skillListPanel);
    private readonly PooledList<SkillDescriptionDisplay> levelRows = new(SkillRowLayout.LevelRow, skillListPanel);

    public void CreatePools()
    {
        Pools.CreateScenePool(skillNameListItem, InitialRows, MaxRows);
        Pools.CreateScenePool(skillLevelListItem, InitialRows, MaxRows);
    }

    public void DestroyPools()
    {
        nameRows.DestroyPool();
        levelRows.DestroyPool();
    }

    /// <summary>False when the species has no skill. Of two skills, the label names the second.</summary>
    public bool Show(PlayerMonsterData monster, bool marksLocked)
    {
        nameRows.Clear();
        // Made a list because the result is read three times: for the label, for the levels and
        // for the return value.
        var skills = Hub.skillDataRepository.QueryWithMonsterCondition(monster).ToList();
        skillNameLabel.Value = skills.LastOrDefault()?.skillNameDescription;
        var levels = skills.SelectMany(skill => skill.QueryWithResonanceMaxCondition(monster.monsterMasterReference.maxResonance));
        levelRows.Fill(levels, (row, level) =>
        {
            var isReached = monster.resonance >= level.level;
            // A level above the monster's resonance disables its button even when marksLocked is
            // false; that flag decides only about the lock and the locked colours.
            row.Node.Require<Button>().Interactable = isReached;
            row.Initialize(level, monster, marksLocked && !isReached);
        });
        return skills.Count > 0;
    }

    /// <summary>
    /// Show clears these rows, so text has to be added after it. Nothing is written when the list
    /// yields no row.
    /// </summary>
    public void AddTextRow(string text) => nameRows.Add()?.Value = text;
}
