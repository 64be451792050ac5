/*
 * Takes the results screen from opening to leaving. OnOpen credits coins and gems and shares out
 * the experience at once, then loads the item pictures and after them the portraits; the last
 * callback, InitializeMonsterAssets, fills both pages and starts the animations. Rewards appear
 * one by one, followed by the currency counters and the experience bars. The first click on
 * OnClickTransitState leads to the battle log, a later one to the closing story or the map.
 * OnFinalize pays the experience that the bars have not credited by then.
 */
using Quillora.Client.Battle;

namespace Quillora.Client.Adventure;

/// <summary>The results of a won battle. The server has paid already; this screen brings the client's records up to date.</summary>
public sealed partial class PostbattleManager : SceneController
{
    public const string musicScenePostBattle = "music_scene_postbattle";

    public required Image backgroundImage;
    public required Node battleResultsPanel;
    public required Node canvasGroup;

    // The parent of each is its row.
    public required Text mapInfoGoldText;
    public required Text mapInfoGemsText;
    public required MapLevelRewardPanel mapLevelRewardPanel;

    /// <summary>The base duration of the animations, in seconds.</summary>
    public float tweenTimer = 0.25f;

    /// <summary>0 while the results are shown, 1 from the battle log on.</summary>
    private int postBattleState;
    private int goldGained;
    private int gemsGained;

    private static BattleData Battle => Hub.battleData;

    public void OnClickTransitState()
    {
        Audio.PlayTapOpenEffect();
        if (postBattleState == 0)
        {
            postBattleState = 1;
            TweenAndDisplayBattleStats();
        }
        else if (!LevelStory.TryShow(LevelStory.End, UpdateDialogueWithDelegate))
        {
            GoToMap();
        }
    }

    /// <summary>Tells the server that the story has moved on, and then leaves.</summary>
    public void UpdateDialogueWithDelegate()
    {
        // Map 0 is sent when there is no tutorial data.
        var progress = new JsonObject { ["map"] = Tutorials.tutorialData?.map ?? 0 };
        var fields = new Dictionary<string, string> { [GameController.KeyTutorial] = progress.Write() };
        App.ShowFastLoadScreen();
        App.PostWithDelegate(GameController.ApiUriTutorialUpdate, fields, PostbattleDialogueUpdateCallback);
    }

    public void GoToMap() => App.SwitchScene(SceneList.MAP, MapReturn.AfterBattle());

    protected override void OnOpen()
    {
        // The capture is as large as the window and nothing else shows it, so it goes with this screen.
        var background = Battle.postbattleBackground;
        Battle.postbattleBackground = null;
        // Without a team there is nothing to share experience among, and the division in
        // ShareOutExperience would fail. Nothing has been credited at this point, so OnFinalize
        // finds no remainder either.
        if (Battle.selectedBattleMonsters.Count == 0)
        {
            App.SwitchScene(SceneList.MAP);
            return;
        }

        App.previousScene = SceneList.POSTBATTLE;
        backgroundImage.Sprite = background;
        CreditCurrencies();
        // Has to come before the loads, whose callbacks show the shared-out gain and add it to the
        // levels in the log.
        ShareOutExperience();
        LoadRewardItemAssets();
        Hub.playerItemDataRepository.LoadData(true, null);
        Hub.playerRuneDataRepository.LoadData(true, null);
    }

    // Stopping the bars first keeps them from applying their share a second time.
    protected override void OnFinalize()
    {
        StopAllTasks();
        Tween.Cancel(this);
        ApplyRemainingExperience();
    }

    private static string Gain(int amount) => Localize("plus_value_label", amount);

    private void PostbattleDialogueUpdateCallback(JsonNode? reply)
    {
        // A reply that does not pass leaves the player on the log, where another click goes
        // through the story check again.
        if (reply.Conclude())
        {
            GoToMap();
        }
    }

    private void CreditCurrencies()
    {
        (goldGained, gemsGained) = (Battle.generatedGold, Battle.generatedGems);
        Player.UpdateCoins(goldGained);
        Player.UpdateGems(gemsGained);
        // Both counters start from zero; CountUp later runs them to the gained amounts.
        mapInfoGoldText.Value = mapInfoGemsText.Value = Gain(0);
        mapInfoGoldText.Node.Parent?.Show(goldGained != 0);
        mapInfoGemsText.Node.Parent?.Show(gemsGained != 0);
    }

    // The win must be shown even without its pictures.
    private void LoadRewardItemAssets() => this.UseBundle(
        GameController.AssetBundleNameItem, UpdateRewardsListCallBack, onFailure: () => UpdateRewardsListCallBack(null));

    private void UpdateRewardsListCallBack(Bundle? icons)
    {
        foreach (var reward in Battle.generatedMapRewards)
        {
            var isRune = reward.type == MapLevelRewardPanel.RuneRewardType;
            // Runes find their picture through the panel, other rewards through the item records.
            // A reward for which neither yields one is left out of the list.
            if ((isRune ? MapLevelRewardPanel.RunePicture(reward) : Hub.itemDataRepository.FindItem(reward.itemId)?.id) is { } picture)
            {
                mapLevelRewardPanel.AddRewardItem(icons?.LoadSprite(picture), reward, isDisplayed: isRune);
            }
        }

        // The second load starts from here, with or without item pictures, so a failed first load
        // still reaches the results.
        LoadMonsterAssets();
    }

    private void LoadMonsterAssets() => this.UseBundle(
        GameController.AssetBundleNameMonsterPortrait, InitializeMonsterAssets, onFailure: () => InitializeMonsterAssets(null));

    private void InitializeMonsterAssets(Bundle? portraits)
    {
        playerProfileImage.SetSprite();
        ShowTeam(portraits);
        // Must run before the bars move: the log adds the whole gain to each monster's stored
        // experience, and a step already credited would count twice.
        FillBattleLog(portraits);
        PreparePlayerDetails();

        App.HideProgressScreen();
        Audio.PlayMusic(musicScenePostBattle);
        // Made transparent before the panel is shown, so that the results fade in; the rewards
        // wait until the fade is complete.
        canvasGroup.Alpha = 0;
        battleResultsPanel.Show();
        Tween.Alpha(canvasGroup, 1, tweenTimer).OnComplete(() => StartTask(TweenAndDisplayRewards()));
    }

    private IEnumerator<Wait> TweenAndDisplayRewards()
    {
        yield return Wait.Seconds(0.1);
        foreach (var reward in mapLevelRewardPanel.rewardList)
        {
            reward.Show().PlayAnim(0);
            // Spaces the rewards out. At a tweenTimer of 0.25, three of them take 0.1 + 3 × 0.25 =
            // 0.85 seconds before the counters start.
            yield return Wait.Seconds(tweenTimer);
        }

        CountUp(mapInfoGemsText, gemsGained);
        CountUp(mapInfoGoldText, goldGained);
        // This task ends once it has started the first bar tween, not when the bar is full, so the
        // monsters' bars follow shortly after instead of waiting for all the player's levels.
        yield return StartTask(TweenPlayerEXP());
        yield return Wait.Seconds(0.1);
        StartTask(TweenAndLevelMonsters());
    }

    private void CountUp(Text text, int amount)
    {
        text.Node.Parent?.Show();
        Tween.Value(text, 0, amount, tweenTimer, value => text.Value = Gain((int)value));
    }
}
