/*
 * Runs the guided battle around its lessons, from the lent potions to the move to the hatchery.
 * OnOpen starts at the lowest speed with both potion buttons disabled. PlayRoundStartAnimation
 * then lends the stock, prepares the lessons and starts the fight with the first lesson's timer
 * running beside it. Victory leads to FinishTutorialCity, which saves the new stage and posts it;
 * the scene changes only when the reply reports success.
 */
using Quillora.Client.Battle;

namespace Quillora.Client.Tutorial;

/// <summary>The first battle: the ordinary fight with potions of its own, held still for five lessons.</summary>
public sealed partial class GuidedBattleManager(BattleView view) : BattleManager(view)
{
    private const int PotionStock = 3;
    private const float VictorySeconds = 4;
    private const int CityStage = 1;

    // The catalogue's own records.
    private ItemData? healthPotion;
    private ItemData? manaPotion;

    /// <summary>The city starts the guided run again. On the map a newcomer would have no monsters.</summary>
    protected override string SceneAfterFailedLoad => SceneList.CITY;

    private Button toggleFastForwardButton => Hud.speedButton;

    public static void TutorialUpdateWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate callback) =>
        App.PostWithDelegate(GameController.ApiUriTutorialUpdate, fields, callback);

    /// <summary>Uses the lent stock. There is no cooldown, and the server hears nothing of it.</summary>
    public override void DrinkPotion(string itemId)
    {
        // An id other than the health potion's is taken to mean mana. Nothing happens when the
        // stock is used up, or before the potions have been lent.
        if ((itemId == healthPotion?.id ? healthPotion : manaPotion) is { quantity: > 0 } potion)
        {
            ConsumePotion(potion);
        }
    }

    public void ContinueBattle() => StartAllAttacks();

    public void ForceTimeScale(float value) => Time.Scale = value;

    /// <summary>
    /// This is also the retry action after a failed post, so each step has to bear repeating: the
    /// stage is set, not added to. It is saved locally before the server is asked.
    /// </summary>
    public void FinishTutorialCity()
    {
        App.ShowFastLoadScreen();
        Tutorials.tutorialData?.city = CityStage;
        Tutorials.tutorialData?.SaveTutorialToPreferences();
        // The key is the field's own name, so renaming the field changes what is sent.
        var progress = new JsonObject { [nameof(QuilloraTutorialData.city)] = CityStage };
        TutorialUpdateWithDelegate(new() { [GameController.KeyTutorial] = progress.Write() }, TutorialUpdateCallback);
        ForceTimeScale(1);
    }

    public void TutorialUpdateCallback(JsonNode? reply)
    {
        App.HideFastProgScreen();
        if (reply.Succeeded())
        {
            GotoTutorialHatchery();
        }
        else
        {
            Log.Info("Stats update error!");
            Errors.OfferRetry(FinishTutorialCity, reply.ErrorCode());
        }
    }

    public void GotoTutorialHatchery() => App.SwitchScene(SceneList.TUTORIALHATCHERY);

    protected override void OnOpen()
    {
        // Set ahead of the base, so that its opening work already finds speed 0.
        Prefs.BattleSpeed = battleSpeed = 0;
        base.OnOpen();
        Hud.healthPotionButton.DisableButton();
        Hud.manaPotionButton.DisableButton();
        toggleFastForwardButton.Listen(SpeedUp);
        AnalyticsManager.LogTutorialBegin();
    }

    protected override IEnumerator<Wait> PlayRoundStartAnimation()
    {
        yield return Wait.Frame;
        healthPotion = LendPotions(HealthPotionId, Hud.healthPotionQuantityText);
        manaPotion = LendPotions(ManaPotionId, Hud.manaPotionQuantityText);
        PrepareLessons();
        yield return StartTask(AnnounceRound());
        if (!isTeachingSelectMonster)
        {
            isTeachingSelectMonster = true;
            // Not awaited: the lesson counts its seconds while the battle below gets under way.
            StartTask(TeachSelectTarget());
        }

        StartBattle();
    }

    protected override IEnumerator<Wait> VictorySequence() => Celebrate(VictorySeconds, FinishTutorialCity);

    private static ItemData? LendPotions(string itemId, Text counter)
    {
        var potion = Hub.itemDataRepository.FindItem(itemId);
        // Overwrites the count instead of adding to it, so lending again brings it back to three.
        potion?.quantity = PotionStock;
        ShowPotionQuantity(counter, potion);
        return potion;
    }
}
