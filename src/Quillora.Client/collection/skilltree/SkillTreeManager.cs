/*
 * Runs the skill tree scene around two records: the player's settled one and a working copy that
 * takes the edits. OnOpen starts InitializeScene, which keeps the buttons off and requests the
 * bundle; InitializeSkills then creates the panel, adds the listeners and fills the working copy
 * by way of an undo. Changes made in the descriptor come back through UpdatePlayerSkillPoints to
 * ShowPoints, which decides whether anything is pending. From there the player undoes the changes,
 * or confirms them with the server.
 */
namespace Quillora.Client.Collection;

/// <summary>The skill tree: the player spends points on a working copy of the record, and then confirms or undoes that.</summary>
public sealed partial class SkillTreeManager : SceneController
{
    public const string musicSceneSkillTree = "music_scene_skilltree";

    private const string PanelTemplate = "SkillTreePanel";
    private const string WelcomeDialogue = "1";
    private const int FirstErrorCode = 1101;
    private const int LastErrorCode = 1105;
    private const float FaderAlpha = 0.75f;
    private const float FaderSeconds = 0.25f;

    private static readonly Color PendingPointsColor = new(1, 0, 0);

    public required Button backButton;
    public required ResourcePanel resourcePanel;
    public required Node skillTreePanelParent;
    public required Text skillPoints;
    public required Image faderPanel;
    public required SkillDescriptorView descriptor;
    public required ButtonHandler undoSkillsBtnHelper;
    public required ButtonHandler addSkillsBtnHelper;
    public required ButtonHandler resetSkillsBtnHelper;
    public IReadOnlyList<Node> tutorialScreenList = [];
    public Color addedState = Color.White;
    public Color initialState = Color.White;
    public float inputDelay = 2.5f;

    /// <summary>The working copy: the settled record with the pending changes.</summary>
    public readonly Skilltree skillTree = new();

    /// <summary>
    /// Null until InitializeSkills has run, and afterwards too if the template is not found.
    /// SkillButtons is then empty, so the loops over the icons do nothing.
    /// </summary>
    private SkillTreeUIHelper? skillTreeUIHelper;
    /// <summary>
    /// Whether the fader is on. EnableDarkFader flips it, so calls have to come in pairs to end
    /// with a clear screen.
    /// </summary>
    private bool panelEnable;

    /// <summary>The record as the server has it.</summary>
    private static Skilltree Settled => Player.skillTree;

    /// <summary>
    /// An icon's position in this list is its skill index, which the loops over Index() rely on.
    /// </summary>
    private IReadOnlyList<SkillIcon> SkillButtons => skillTreeUIHelper?.skillIconButtons ?? [];

    private int playerSkillPoints => skillTree.skillPoints;

    public static Skilltree GetSkillTree(Skilltree tree) => tree;

    public IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;
        InitializeErrorMessage();
        InitDictionaryAndRegisterPanel();
        backButton.OnClick.Add(GotoCity);
        // The buttons stay off while the bundle loads, as the working copy is still all zeros and
        // has not been filled from the settled record.
        EnablePendingButtons(false);
        resetSkillsBtnHelper.SetInteractable(false);
        this.UseBundle(GameController.AssetBundleNameSkillTree, InitializeSkills, Reveal, onFailure: () => Errors.ReportFailure());

        static void Reveal()
        {
            App.HideProgressScreen();
            // The welcome tutorial is triggered only if dialogue data for this scene is available.
            if (Hub.IsDialogueDataAvailable(SceneList.SKILLTREE))
            {
                Hub.TriggerTutorial(WelcomeDialogue, SceneList.SKILLTREE);
            }
        }
    }

    public void GotoCity()
    {
        Audio.PlayTapCloseEffect();
        App.SwitchScene(SceneList.CITY);
    }

    public void UndoAllocatedSkills()
    {
        // Comes first, because the icons, the points and the descriptor below are redrawn from the
        // working copy.
        skillTree.CopyDataFromSkillTree(Settled);
        foreach (var (index, icon) in SkillButtons.Index())
        {
            // The first call makes the settled level the icon's starting one, without a bounce;
            // later calls bounce it.
            icon.UpdateValue(skillTree.GetSkillLevelViaIndex(index), skillTree.CalculateSkillCost(index), initialState);
        }

        ShowPoints();
        RefillDescriptor();
    }

    /// <summary>
    /// Takes a change, not a new total: -3 spends three points and 3 gives them back. It sets no
    /// lower limit, so AllocateSkillPoints compares the price first.
    /// </summary>
    public void UpdatePlayerSkillPoints(int val)
    {
        skillTree.skillPoints += val;
        ShowPoints();
    }

    /// <summary>Turns the fader on if it is off, and off if it is on.</summary>
    public void EnableDarkFader()
    {
        panelEnable = !panelEnable;
        Tween.Cancel(faderPanel);
        Tween.Alpha(faderPanel, panelEnable ? FaderAlpha : 0, FaderSeconds);
    }

    public IEnumerator<Wait> PressAndWait()
    {
        yield return Wait.Seconds(inputDelay);
    }

    protected override void OnOpen()
    {
        Audio.PlayMusic(musicSceneSkillTree);
        StartTask(InitializeScene());
    }

    protected override void OnFinalize() => FinalizeErrorMessage();

    /// <summary>
    /// Called one frame after opening; OnFinalize takes the registration back when the scene ends.
    /// </summary>
    private void InitializeErrorMessage() => RegisterErrorRange(FirstErrorCode, LastErrorCode);

    private void FinalizeErrorMessage() => UnregisterErrorCodes();

    private void InitDictionaryAndRegisterPanel() => Tutorials.RegisterPanel(tutorialScreenList);

    private void InitializeSkills(Bundle bundle)
    {
        skillTreeUIHelper = bundle.LoadTemplate(PanelTemplate)?.Instantiate(skillTreePanelParent).Require<SkillTreeUIHelper>();
        // Moving to the other tree also closes the descriptor, whose skill may belong to the tree
        // that leaves. The movement itself is bound in SkillTreePanelLayout.
        skillTreeUIHelper?.moveLeftButton.OnClick.Add(TweenAndHideDescriptor);
        skillTreeUIHelper?.moveRightButton.OnClick.Add(TweenAndHideDescriptor);
        foreach (var (index, icon) in SkillButtons.Index())
        {
            AddButtonClickListener(icon.iconButton, index);
        }

        undoSkillsBtnHelper.button.OnClick.Add(UndoAllocatedSkills);
        addSkillsBtnHelper.button.OnClick.Add(ConfirmAllocateSkillPoints);
        resetSkillsBtnHelper.button.OnClick.Add(ResetPlayerSkillPoints);
        // One settled level is enough to make a reset possible.
        resetSkillsBtnHelper.SetInteractable(Settled.GetTotalSkillLevels() > 0);

        // The scene starts as it is after an undo.
        UndoAllocatedSkills();
    }

    /// <summary>
    /// Each listener keeps the index it was given here, and a tap opens the descriptor for that
    /// skill.
    /// </summary>
    private void AddButtonClickListener(Button button, int slotIndex) =>
        button.Listen(() => StartTask(UpdateSkillInformation(slotIndex)));

    private void ShowPoints()
    {
        // Compares points, not levels, and so relies on a pending level changing the points. With
        // 10 settled points, 7 left shows red and turns undo and confirm on; back at 10, the
        // colour and the buttons return.
        var isPending = playerSkillPoints != Settled.skillPoints;
        skillPoints.Value = RecordText.Decimal(playerSkillPoints);
        skillPoints.Color = isPending ? PendingPointsColor : initialState;
        EnablePendingButtons(isPending);
    }

    private void EnablePendingButtons(bool enable)
    {
        undoSkillsBtnHelper.SetInteractable(enable);
        addSkillsBtnHelper.SetInteractable(enable);
    }

    /// <summary>
    /// Darkens the scene before the prompt opens, and passes the same toggle as the prompt's
    /// callback to clear it again.
    /// </summary>
    private void Warn(string? message)
    {
        EnableDarkFader();
        Prompt.Choice(message, EnableDarkFader);
    }
}
