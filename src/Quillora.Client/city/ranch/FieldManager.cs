/*
 * Places a random choice of the player's monsters in the field, one after another. After the
 * profile picture has loaded, Initialize starts a chain: LoadPlayerMonstersAssetBundle draws a
 * monster and loads its bundle, Place fills the next slot and calls it again. The chain ends in
 * FinishPlacing when the limit is reached or a load fails. The drawn positions and the count of
 * placed monsters carry the state from one step to the next.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.City;

/// <summary>The monster field: a few of the player's monsters, chosen anew on every visit.</summary>
public sealed class FieldManager : SceneController
{
    private const string FieldDialogue = "2";
    /// <summary>
    /// Must stay below the order of the interface canvas in RanchLayout, or the figures would cover
    /// the buttons.
    /// </summary>
    private const int FigureSortOrder = 1;

    public required PlayerCard playerCard;

    /// <summary>The slots, filled from the first.</summary>
    public required List<PlayerFieldMonster> playerMonsters;
    public List<Node> tutorialScreenList = [];
    public int monsterFieldCap = 4;

    /// <summary>The positions in the player's monster list that have been drawn.</summary>
    private readonly List<int> monsterIndexedList = [];
    /// <summary>
    /// Both the number of monsters placed and the index of the next free slot.
    /// </summary>
    private int loadedFieldMonsterCount;

    /// <summary>
    /// Read afresh at each use; the drawn positions stay meaningful only while this list keeps its
    /// order.
    /// </summary>
    private static List<PlayerMonster> Owned => Hub.playerMonsterDataRepository.PlayerMonsterDataSet;

    public void BackToCity() => App.SwitchScene(SceneList.CITY);

    public void GotoSettings() => App.SwitchScene(SceneList.SETTINGS);

    public void GotoTeamSelect()
    {
        App.previousScene = SceneList.CITY;
        App.SwitchScene(SceneList.TEAMSELECTION);
    }

    protected override void OnOpen() => playerCard.playerProfileImage.Load(Initialize);

    protected override void OnFinalize()
    {
        // Tweens stop before the slots are cleared, so none goes on moving a figure that is being
        // removed. This cancels all tweens, not just those of the field.
        Tween.CancelAll();
        playerMonsters.ForEach(slot => slot.ClearMonster());
    }

    private void Initialize()
    {
        playerCard.Refresh();
        Tutorials.RegisterPanel(tutorialScreenList);
        // Without monsters the progress screen is hidden here and the field's tutorial is not
        // triggered.
        if (Owned.Count == 0)
        {
            App.HideProgressScreen();
        }
        else
        {
            LoadPlayerMonstersAssetBundle();
        }
    }

    private void LoadPlayerMonstersAssetBundle()
    {
        // The smallest of three numbers is the limit: with 7 monsters, a cap of 4 and 4 slots it
        // stops at 4, and with 2 monsters at 2. Staying below the number owned also guarantees
        // that DrawMonster can find one not yet drawn.
        if (loadedFieldMonsterCount >= Math.Min(Owned.Count, Math.Min(monsterFieldCap, playerMonsters.Count)))
        {
            FinishPlacing();
            return;
        }

        var monster = DrawMonster();
        this.UseBundle(monster.MonsterId, Loaded, onFailure: Failed);

        void Loaded(Bundle bundle) => StartTask(Place(monster, bundle.LoadTemplate(monster.MonsterAnimationId)));

        void Failed()
        {
            Log.Info("Failed to Load " + monster.MonsterId);
            // One failed bundle ends the placing. Monsters already in the field stay, and the
            // progress screen still goes away.
            FinishPlacing();
        }
    }

    /// <summary>
    /// Draws positions until one is new, so no monster appears twice. It would loop forever if all
    /// had been drawn, which the caller's limit prevents.
    /// </summary>
    private PlayerMonster DrawMonster()
    {
        int position;
        do
        {
            position = Chance.Range(0, Owned.Count);
        }
        while (monsterIndexedList.Contains(position));

        monsterIndexedList.Add(position);
        return Owned[position];
    }

    private IEnumerator<Wait> Place(PlayerMonster monster, Template? figure)
    {
        yield return Wait.Frame;
        if (figure is null)
        {
            Log.Info("Unable to load anim asset!");
            FinishPlacing();
            yield break;
        }

        // The count rises as the slot is taken: the first monster gets slot 0 and leaves the count
        // at 1 for the next check.
        var slot = playerMonsters[loadedFieldMonsterCount++].Show();
        slot.Initialize(monster, figure, displayUI: true);
        slot.SetSpriteSortOrder(FigureSortOrder);
        // Turns about half of the figures the other way.
        if (Chance.Range(0, 2) == 0)
        {
            slot.FlipMonster();
        }

        // Goes on only after this slot is filled, so bundles load one at a time.
        LoadPlayerMonstersAssetBundle();
    }

    /// <summary>
    /// Each chain of placing ends here once, on success or failure; without it the progress screen
    /// would stay up.
    /// </summary>
    private static void FinishPlacing()
    {
        App.HideProgressScreen();
        Hub.TriggerTutorial(FieldDialogue, SceneList.CITY);
    }
}
