/*
 * Shows the selected monster in the scene's profile, statistics and stars.
 * UpdateMonsterInformation makes the selection and requests the species' bundle; ShowInformation
 * then writes the figure and the texts, a frame after the bundle has arrived or failed. The
 * portrait loads in a task of its own. The loading screen opens in the first method and closes
 * near the end of the second, so both outcomes of the bundle request have to lead there.
 */
namespace Quillora.Client.Collection;

// What the scene tells of the selected monster.
public sealed partial class InventoryManager
{
    private static string Fraction(int part, int whole) => RecordText.Format("{0}/{1}", part, whole);

    /// <summary>A step of no width counts as completed.</summary>
    private static float Share(int part, int whole) => whole == 0 ? 1 : (float)part / whole;

    private void UpdateMonsterInformation(string instanceID)
    {
        // An unknown id leaves the selection and the display as they were.
        if (Monsters.FindDataWithStringKey(instanceID) is not { } monster)
        {
            return;
        }

        App.ShowFastLoadScreen();
        profile.monsterObject.ClearMonster();
        HighlightMonster(instanceID);
        Monsters.CurrentInstanceId = instanceID;
        // EnhanceCallback copies these previews into the real values, so none may be left over
        // from an earlier selection.
        monster.resonanceNew = 0;
        monster.resonanceExpNew = 0;
        // A monster at its maximum resonance has nothing to gain from a fusion, so the tab is
        // closed to it.
        tabButtons[TabEnhance].Node.Require<ButtonHandler>().SetInteractable(CanGainResonance(monster));

        // The texts follow the selection even without a figure, or the buttons would act on another monster than the one shown.
        this.UseBundle(monster.monsterId, bundle => StartTask(ShowInformation(monster, bundle)), onFailure: () =>
        {
            Errors.ReportFailure();
            StartTask(ShowInformation(monster, null));
        });
    }

    private IEnumerator<Wait> ShowInformation(PlayerMonsterData monster, Bundle? speciesBundle)
    {
        yield return Wait.Frame;
        if (currentTabIndex == TabRunes)
        {
            DropPendingRunes();
        }

        var species = monster.monsterMasterReference;
        profile.monsterObject.InitializeFromBundle(monster, speciesBundle);
        profile.monsterObject.SetSpriteSortOrder(0);
        profile.monsterName.Value = species.name;
        profile.compactMonsterName.Value = species.name;
        profile.statisticsBiographyText.Value = species.biography;
        profile.element.DisplayElement(species.element);
        profile.element.DisplayFrameElement(species.element);
        profile.element.DisplayCompactElement(species.element);
        StartTask(LoadMainMonsterPortrait());
        UpdateMonsterLockState(monster.locked);
        ShowStatistics(monster);
        ShowStars(monster);
        ShowExperience(monster);
        UpdateMonsterEnhanceProgress(monster);
        App.HideFastProgScreen();
        ScrollBiographyToTop();
    }

    private IEnumerator<Wait> LoadMainMonsterPortrait()
    {
        yield return Wait.Frame;
        WithBundle(GameController.AssetBundleNameMonsterPortrait, portraits =>
        {
            // The monster is asked for when the bundle arrives, so after a quick change of
            // selection the portrait is that of the current one.
            if (Monsters.CurrentMonster is { } monster)
            {
                var portrait = portraits.LoadSprite(monster.GetPortraitAssetName());
                profile.compactMonsterImage.InitializeCompactView(portrait, monster.monsterMasterReference.element);
            }
        });
    }

    private IEnumerator<Wait> UpdateSkillList(Action? nextAction)
    {
        yield return Wait.Frame;
        if (Monsters.CurrentMonster is { } monster && !skills.Show(monster, marksLocked: true))
        {
            skillNameTextLabel.Value = Localize("skill_empty");
        }

        // Runs even when no monster is selected, so a chain of loading steps goes on.
        nextAction?.Invoke();
    }

    private void ShowStatistics(PlayerMonsterData monster) =>
        Hub.UpdateMonsterStatisticsCommonFields(statistics.values.monsterStatisticsCommonFields, monster);

    private void ShowStars(PlayerMonsterData monster)
    {
        profile.stars.DisplayResonanceWithMax(monster.resonance, monster.monsterMasterReference.maxResonance);
        profile.stars.DisplayCompactResonanceWithMax(monster.resonance, monster.monsterMasterReference.maxResonance);
    }

    private void ShowExperience(PlayerMonsterData monster)
    {
        var maxLevel = Config.MAX_MONSTER_LEVEL;
        var needed = PlayerMonster.CalculateCurrentLevelRequiredExp(monster.level);
        // What the earlier levels took is subtracted from levelExp. With 1200 gained, 1000 of it
        // used up by earlier levels and 400 needed for this one, the text is 200/400 and the bar
        // stands at 0.5. At the highest level the step is shown as full.
        var gained = monster.level == maxLevel ? needed : monster.levelExp - PlayerMonster.CalculateRequiredLevelExp(monster.level);
        statistics.statisticsLevelExpText.Value = Fraction(monster.level, maxLevel);
        statistics.statisticsLevelExpProgressText.Value = Fraction(gained, needed);
        statistics.expBar.Value = Share(gained, needed);
    }

    private void ScrollBiographyToTop() => profile.monsterBioScrollRect.NormalizedPosition = 1;
}
