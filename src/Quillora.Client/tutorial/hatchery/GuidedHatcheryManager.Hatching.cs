/*
 * Hatches the placed eggs in slot order and ends the tutorial after the last one.
 * PrepareIncubatorClaimable points at a row's button; its tap runs Claim, which stores the monster
 * with the reward panel and starts Hatch. Hatch plays the show on the stage and ends in Introduce,
 * whose panel calls OnHatcheryAccelerateDelegate back to reset the slot and redraw the rows.
 * GoOnHatching then moves currentClaimableIndex on to the next egg, or plays the farewell dialogue
 * that leads to CompleteTutorial.
 */
using Quillora.Client.Hatchery;

namespace Quillora.Client.Tutorial;

// The steps that hatch the three eggs, one after the other.
public sealed partial class GuidedHatcheryManager
{
    /// <summary>Every monster here gets the same reveal, whatever its species.</summary>
    private const int RevealResonance = 2;
    private const float NextEggSeconds = 0.1f;
    private const string FarewellDialogue = "4";

    public required Canvas gachaAnimationCanvas;
    public required HatchStage stage;
    public required TutorialRewardMonsterPanel rewardMonsterPanelScript;
    public required IReadOnlyList<TutorialSequenceHelper> claimMonstersSequenceHelper;

    private int currentClaimableIndex;
    private PlayerMonsterData? currentMonsterData;
    private TaskHandle? hatchTask;

    /// <summary>Jumps from the egg to the reveal, and from the reveal to the end.</summary>
    public void OnClickSkipHatching()
    {
        // An egg still in its pre-hatch state is only pushed on to the reveal; Hatch keeps running
        // and opens the panel itself.
        if (stage.IsInPreHatchState)
        {
            stage.PlayPostHatch();
        }
        else if (currentMonsterData is not null)
        {
            // Hatch also ends by calling Introduce, so it is stopped first; otherwise the panel
            // would be opened a second time.
            hatchTask?.Stop();
            Introduce(currentMonsterData);
        }
    }

    private void PrepareIncubatorClaimable(int index)
    {
        var row = Incubators.Rows[index];
        var button = row.actionButton;
        var monsterId = GetClaimableMonsterID(row.playerHatcheryData.egg.properties.element);
        button.Interactable = true;
        button.Listen(() =>
        {
            // Switched off before Claim, so a second tap cannot claim the same egg again. The slot
            // index as text then serves as the monster's own id.
            button.Interactable = false;
            Audio.PlayTapOpenEffect();
            Claim(new PlayerMonsterData(monsterId, RecordText.Decimal(index)));
        });
        PointAt(row, button, claimMonstersSequenceHelper[index]);
    }

    private void Claim(PlayerMonsterData monster)
    {
        rewardMonsterPanelScript.AddDummyMonsterToRepository(monster);
        claimMonstersSequenceHelper[currentClaimableIndex].ToggleButtonClickFinishSequence(() =>
        {
            currentMonsterData = monster;
            hatchTask = StartTask(Hatch(playerHatcheryDataList[currentClaimableIndex].egg, monster));
        });
    }

    private IEnumerator<Wait> Hatch(ItemData egg, PlayerMonsterData monster)
    {
        var species = monster.monsterMasterReference;
        // Both bundles are awaited before the canvases change over, so the egg and the monster are
        // on the stage when it appears.
        yield return this.AwaitBundle(GameController.AssetBundleNameItem, icons => stage.ShowEgg(icons, egg));
        yield return this.AwaitBundle(monster.monsterId, bundle => stage.AddFigure(bundle, species));
        ShowPresentation(true);
        stage.ClearFlags();
        stage.Announce(species, RevealResonance);
        stage.PlayPreHatch();
        yield return StartTask(stage.AwaitReveal());
        Introduce(monster);
    }

    private void ShowPresentation(bool shown)
    {
        hatcheryCanvas.Show(!shown);
        gachaAnimationCanvas.Show(shown);
        stage.eggHatchAnimator.Show(shown);
    }

    private void Introduce(PlayerMonsterData monster)
    {
        ShowPresentation(false);
        rewardMonsterPanelScript.Show()
            .Initialize(this, currentHatcheryData, monster, null, () => OnHatcheryAccelerateDelegate(currentClaimableIndex), null);
    }

    private void OnHatcheryAccelerateDelegate(int index)
    {
        stage.ClearGachaObjects();
        currentHatcheryData = playerHatcheryDataList[index];
        currentHatcheryData.Reset();
        RebuildIncubators(GoOnHatching);
    }

    private void GoOnHatching()
    {
        // The index is raised before the test: with three slots it goes from 0 to 1 and 2, and at
        // 3 the farewell begins.
        if (++currentClaimableIndex < playerHatcheryDataList.Count)
        {
            Tween.After(this, NextEggSeconds, () => PrepareIncubatorClaimable(currentClaimableIndex));
        }
        else
        {
            GuidedScript.PlayDialogue(FarewellDialogue, SceneList.HATCHERY, CompleteTutorial);
        }
    }
}
