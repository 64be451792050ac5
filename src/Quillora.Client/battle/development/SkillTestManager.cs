/*
 * Relies on LoadingManager for booting and takes over in OnBooted, which swaps the panels and
 * starts loading the skill bundle. TakeEffects instantiates the effects that the bundle holds and
 * lists the names of the rest as errors. The buttons then move currentIndex and fire the effect at
 * that index.
 */
using Quillora.Client.SignIn;

namespace Quillora.Client.Battle;

/// <summary>Boots like the game, then lets a developer step through every skill's effect and fire it.</summary>
public sealed class SkillTestManager : LoadingManager
{
    public required Text skillNameText;
    public required Text errorMessageText;
    public required Node loadingPanel;
    public required Node skillPanel;

    /// <summary>Where the effects play.</summary>
    public required Node parent;

    /// <summary>
    /// Parallel to skillDataList: both grow together in TakeEffects, so currentIndex addresses an
    /// effect and its data alike.
    /// </summary>
    private readonly List<BattleSkill> battleSkillInstances = [];
    private readonly List<SkillData> skillDataList = [];
    private int currentIndex;

    public bool isLoaded { get; private set; }

    public void ActivateSkill()
    {
        ShowCurrentSkill();
        // Does nothing while the list is empty, as it is until the bundle has loaded.
        battleSkillInstances.ElementAtOrDefault(currentIndex)?.ActivateSkill();
    }

    /// <summary>
    /// Wraps to the start after the last skill: with five skills, 4 is followed by 0.
    /// </summary>
    public void CycleToNextSkill() => Select(currentIndex + 1 < skillDataList.Count ? currentIndex + 1 : 0);

    /// <summary>
    /// Wraps to the end: with five skills, 0 goes to 4. Max keeps the index at 0 when the list is
    /// empty.
    /// </summary>
    public void CycleToPrevSkill() => Select(currentIndex > 0 ? currentIndex - 1 : Math.Max(0, skillDataList.Count - 1));

    protected override void OnBooted()
    {
        loadingPanel.Hide();
        skillPanel.Show();
        StartTask(LoadSkills());
        isLoaded = true;
    }

    private IEnumerator<Wait> LoadSkills()
    {
        yield return Wait.Frame;

        errorMessageText.Value = "List of skills not loaded: ";
        this.UseBundle(GameController.AssetBundleNameMonsterSkills, TakeEffects, onFailure: () => Log.Info("Failed to load monster_skills"));
    }

    private void TakeEffects(Bundle bundle)
    {
        foreach (var skill in Hub.skillDataRepository.DataSet)
        {
            if (bundle.Contains(skill.skillName) && bundle.LoadTemplate(skill.skillName) is { } template)
            {
                battleSkillInstances.Add(template.Instantiate(parent).Require<BattleSkill>());
                skillDataList.Add(skill);
            }
            else
            {
                errorMessageText.Value += skill.skillName + "\n";
            }
        }

        ShowCurrentSkill();
    }

    private void Select(int index)
    {
        currentIndex = index;
        ShowCurrentSkill();
    }

    private void ShowCurrentSkill()
    {
        if (skillDataList.ElementAtOrDefault(currentIndex) is { } skill)
        {
            skillNameText.Value = $"Current Index : {currentIndex}\n{StringManager.Instance.Strings[skill.skillName]}";
        }
    }
}
