/*
 * Presents a received monster through a chain of short steps: Initialize, InitializeScene, the
 * species bundle, FillInformation, UpdateSkillList and at last openCallback. StartOpeningStep runs
 * each step on the caller and stops the one before, so there is one opening at a time.
 * playerMonsterData marks the panel as in use; FinalizeScene sets it to null, which makes a late
 * bundle or step drop out. A subclass can override the step that takes a monster and pass another
 * repository to FillInformation.
 */
namespace Quillora.Client.Collection;

/// <summary>The popup that presents a monster the player has just received.</summary>
public class RewardMonsterPanel(RewardMonsterWidgets widgets) : Component
{
    protected PlayerMonsterData? playerMonsterData;

    /// <summary>Runs the opening steps, which must start while the panel is still hidden.</summary>
    protected Component? caller;

    private readonly SkillList skills = new(widgets.skillNameText, widgets.skillListPanel);
    private PlayerHatcheryData? currentHatcheryData;
    private GameController.OnPostOpenDelegate? openCallback;
    private GameController.OnPostCloseDelegate? closeCallback;
    private GameController.OnCompleteTaskDelegate? completeCallback;
    private TaskHandle? openingStep;
    /// <summary>
    /// Held only from the bundle's arrival until FillInformation has handed it to the figure.
    /// </summary>
    private Bundle? speciesBundle;

    public RewardMonsterWidgets Widgets => widgets;

    /// <summary>Opens the panel. A complete callback needs the incubator that the monster came from.</summary>
    public void Initialize(
        Component caller,
        PlayerHatcheryData? currentHatcheryData,
        PlayerMonsterData playerMonsterData,
        GameController.OnPostOpenDelegate? openCallback,
        GameController.OnPostCloseDelegate? closeCallback,
        GameController.OnCompleteTaskDelegate? completeCallback)
    {
        this.caller = caller;
        this.currentHatcheryData = currentHatcheryData;
        this.playerMonsterData = playerMonsterData;
        this.openCallback = openCallback;
        this.closeCallback = closeCallback;
        this.completeCallback = completeCallback;
        widgets.monsterName.Value = playerMonsterData.monsterMasterReference.name;
        widgets.closeButton?.Listen(ClosePopup);
        StartOpeningStep(InitializeScene());
    }

    public IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;
        this.Show();
        // The pools must exist before UpdateSkillList adds rows, and FinalizeScene destroys them
        // again.
        PoolSkillListItem();
        UpdateMonsterInformation();
    }

    public void PoolSkillListItem() => skills.CreatePools();

    public void UpdateMonsterInformation()
    {
        if (playerMonsterData is not { } monster)
        {
            return;
        }

        this.UseBundle(monster.monsterId, bundle =>
        {
            // The panel may have been closed, or opened for another monster, while the bundle was on its way.
            if (playerMonsterData == monster)
            {
                speciesBundle = bundle;
                StartOpeningStep(UpdateMonsterInformation(monster));
            }
        });
    }

    public virtual IEnumerator<Wait> UpdateMonsterInformation(PlayerMonsterData playerMonster) =>
        FillInformation(playerMonster, Hub.playerMonsterDataRepository);

    public IEnumerator<Wait> UpdateSkillList(Action? nextAction)
    {
        yield return Wait.Frame;
        if (playerMonsterData is not { } monster)
        {
            yield break;
        }

        this.Show();
        ShowStars(monster);
        // False means that no skill was listed, and a single text row then says so.
        if (!skills.Show(monster, marksLocked: false))
        {
            skills.AddTextRow(Localize("skill_empty"));
        }

        widgets.scrollRect.NormalizedPosition = 1;
        widgets.elementController.DisplayFrameElement(monster.monsterMasterReference.element);
        widgets.elementController.DisplayElement(monster.monsterMasterReference.element);
        nextAction?.Invoke();
        // Reached only with the skills in place, so a panel closed during its opening does not
        // report that it opened.
        openCallback?.Invoke();
    }

    public void ClosePopup()
    {
        // A node that is gone gets no clean-up, and none of the callbacks run.
        if (!Node.IsLive)
        {
            return;
        }

        FinalizeScene(null);
        closeCallback?.Invoke();
        if (currentHatcheryData is not null)
        {
            // Names the egg by its unique key, which is why this callback is skipped for a monster
            // that came without an incubator.
            completeCallback?.Invoke(new() { [GameController.KeyUnique] = currentHatcheryData.egg.GetEggUniqueKey() });
        }

        // If the complete callback opens the panel for another monster, this does not undo it,
        // because InitializeScene waits a frame before it shows the panel.
        this.Hide();
    }

    public void FinalizeScene(Action? postCallback)
    {
        // The running step is stopped first, so that it cannot refill what is cleared below.
        openingStep?.Stop();
        playerMonsterData = null;
        speciesBundle = null;
        widgets.monsterObject.ClearMonster();
        skills.DestroyPools();
        ClearFacts();
        postCallback?.Invoke();
    }

    /// <summary>Shows the figure, name, stars and the statistics that a store of monsters gives, then goes on to the skills.</summary>
    protected IEnumerator<Wait> FillInformation(PlayerMonsterData playerMonster, PlayerMonsterDataRepository repository)
    {
        yield return Wait.Frame;
        widgets.monsterObject.InitializeFromBundle(playerMonster, speciesBundle);
        speciesBundle = null;
        widgets.monsterName.Value = playerMonster.monsterMasterReference.name;
        Hub.UpdateMonsterStatisticsCommonFields(widgets.statistics.monsterStatisticsCommonFields, playerMonster, repository);
        ShowStars(playerMonster);
        // With a panel order of 100 the figure is drawn at 101. Without a parentCanvas it keeps
        // the order it has.
        if (widgets.parentCanvas?.SortingOrder is { } order)
        {
            widgets.monsterObject.SetSpriteSortOrder(order + 1);
        }

        StartOpeningStep(UpdateSkillList(null));
    }

    private void ShowStars(PlayerMonsterData monster) =>
        widgets.resonanceStarControllerScript.DisplayResonanceWithMax(monster.resonance, monster.monsterMasterReference.maxResonance);

    // The next monster's name shows before its bundle has loaded, and stands alone if that fails.
    private void ClearFacts()
    {
        foreach (var text in widgets.statistics.monsterStatisticsCommonFields.Append(widgets.skillNameText))
        {
            text.Value = "";
        }

        // Zero of zero leaves no stars of the previous monster behind.
        widgets.resonanceStarControllerScript.DisplayResonanceWithMax(0, 0);
        widgets.elementController.Reset();
        widgets.elementController.elementText?.Value = "";
    }

    private void StartOpeningStep(IEnumerator<Wait> step)
    {
        // A step that starts the next one is itself the step stopped here, so it must make this
        // call as its last action.
        openingStep?.Stop();
        // If the caller no longer exists, the step is dropped and the opening ends there.
        openingStep = caller.Exists() ? caller.StartTask(step) : null;
    }
}
