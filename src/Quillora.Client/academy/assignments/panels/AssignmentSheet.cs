namespace Quillora.Client.Academy;

/// <summary>What the assignment panel and the result panel share: the place, the party, the chance and the rewards.</summary>
public abstract class AssignmentSheet(AssignmentSheetView view) : Component
{
    protected readonly AssignmentSheetView view = view;

    protected PlayerAssignmentData playerAssignmentData = new();
    protected AssignmentData assignmentData = new();
    protected List<string> enemyMonsterIDList = [];

    /// <summary>An instance id for each slot, "0" where it is empty.</summary>
    protected List<string> playerMonsterInstanceIDList = [];
    protected double totalSuccessRate;

    /// <summary>The widgets of the party's slots, in slot order.</summary>
    protected IReadOnlyList<AcademyPlayerMonsterListItem> playerMonsterScriptList => view.playerMonsterList;

    /// <summary>Takes a record and loads its pictures. A bundle that fails costs only its pictures.</summary>
    protected void Load(PlayerAssignmentData run, Action whenLoaded)
    {
        totalSuccessRate = 0;
        (playerAssignmentData, assignmentData) = (run, run.assignmentDataMasterReference);
        (enemyMonsterIDList, playerMonsterInstanceIDList) = (assignmentData.Enemies(), run.Party());

        var backgrounds = GameController.GetBattleMapBundleName(assignmentData.location);
        Step(backgrounds, InitializeBackground, () =>
            Step(GameController.AssetBundleNameItem, InitializeRewardsAndBonus, () =>
                Step(GameController.AssetBundleNameMonsterPortrait, InitializeMonsters, whenLoaded)));

        // A step gives up when another record has been opened meanwhile.
        void Step(string bundleName, Action<Bundle?> draw, Action next)
        {
            this.UseBundle(bundleName, Draw, onFailure: () => Draw(null));

            void Draw(Bundle? bundle)
            {
                if (run == playerAssignmentData)
                {
                    draw(bundle);
                    next();
                }
            }
        }
    }

    protected virtual void InitializeRewardsAndBonus(Bundle? icons) => view.rewardSlots.Display(assignmentData, icons);

    protected virtual void InitializeMonsters(Bundle? portraits)
    {
        foreach (var (slot, id) in playerMonsterScriptList.Zip(playerMonsterInstanceIDList))
        {
            slot.Initialize(id, portraits);
        }
    }

    /// <summary>Shows the panel with all that needs no picture from a bundle.</summary>
    protected void Present(string levelStringId)
    {
        this.Show();
        view.battleMapTitleText.Value = assignmentData.titleText;
        view.skillLevelText.Value = Localize(levelStringId, assignmentData.level);

        var leader = AssignmentRecords.ElementOf(assignmentData.enemy1);
        view.elementController.DisplayCounterElement(leader);
        view.elementController.DisplayCounterFrameElement(leader);
        view.elementController.UpdateCounterElementText(leader);
    }

    protected void ShowChance(IReadOnlyList<AcademyEnemyMonsterListItem>? enemiesToTick)
    {
        totalSuccessRate = Hub.CalculateSuccessRate(enemyMonsterIDList, playerMonsterInstanceIDList, assignmentData, enemiesToTick);
        view.chanceMeter.Display(totalSuccessRate);
    }

    protected void ClearSlots()
    {
        foreach (var slot in playerMonsterScriptList)
        {
            slot.Clear();
        }
    }

    protected void SetBackground(Sprite? sprite) => view.mainBackGroundImage.Sprite = view.backgroundImage.Sprite = sprite;

    private void InitializeBackground(Bundle? backgrounds) =>
        SetBackground(backgrounds?.LoadSprite(GameController.GetBattleMapAssetName(assignmentData.location)));
}
