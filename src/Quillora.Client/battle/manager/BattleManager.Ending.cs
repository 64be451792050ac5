using Quillora.Client.Adventure;

namespace Quillora.Client.Battle;

public partial class BattleManager
{
    private const float VictorySeconds = 2;
    private const float DefeatSeconds = 4;

    protected bool hasEnded;

    public void LoseBattle()
    {
        if (TryBeginEnding())
        {
            StartTask(PlayLoseAnimation());
        }
    }

    /// <summary>Asks for confirmation. The fight goes on meanwhile.</summary>
    public void RetreatFromBattle() => Prompt.Confirm(Localize("battle_retreat_confirmation"), EndBattleAsRetreat);

    public void EndBattleAsRetreat()
    {
        if (TryBeginEnding())
        {
            StartTask(PlayRetreatAnimation());
        }
    }

    protected virtual IEnumerator<Wait> VictorySequence() => Celebrate(VictorySeconds, PostBattleResultToServer);

    protected IEnumerator<Wait> Celebrate(double seconds, Action afterwards)
    {
        yield return Wait.Frame;
        state = STATES.TRANSITION;
        StartTask(PlayVictorySequence());
        Battle.result = BattleData.Win;
        yield return Wait.Seconds(seconds);
        afterwards();
    }

    protected IEnumerator<Wait> PlayVictorySequence()
    {
        yield return Wait.Frame;
        view.victoryPanel.PlayWinAnimation();
    }

    /// <summary>True once: the first of victory, defeat and retreat to begin is the battle's only ending.</summary>
    private bool TryBeginEnding()
    {
        var isFirst = !hasEnded;
        hasEnded = true;
        return isFirst;
    }

    private IEnumerator<Wait> PlayLoseAnimation()
    {
        yield return Wait.Frame;
        view.losePanel.PlayLoseAnimation();
        Battle.result = BattleData.Lose;
        yield return Wait.Seconds(DefeatSeconds);
        PostBattleResultToServer();
    }

    private void PostBattleResultToServer() => App.PostWithDelegate(
        GameController.ApiUriBattleEnd,
        new()
        {
            [HttpRequestKeys.BattleId] = RecordText.Decimal(Battle.battleId),
            [HttpRequestKeys.BattleResult] = Battle.BattleResult,

            // The server expects two blanks in an empty log.
            [HttpRequestKeys.BattleLog] = Battle.battleLog.Count == 0 ? "[  ]" : Battle.battleLog.Write(),
        },
        BattleResultCallback);

    private void BattleResultCallback(JsonNode? response)
    {
        if (IsFinalized)
        {
            return;
        }

        // A retreat question that is still open has been overtaken.
        Prompt.ClosePanel();
        if (Battle.result != BattleData.Lose && !response.Has(HttpResponseKeys.Success))
        {
            // The server may or may not have paid the win; it pays a repeated report once.
            Errors.OfferRetry(PostBattleResultToServer);
            return;
        }

        FinalizeScene();
        if (Battle.result == BattleData.Lose || !response.Succeeded())
        {
            // Nothing of a refused win is credited: the rewards are the server's to confirm.
            Leave(SceneList.MAP, response);
        }
        else
        {
            StartTask(SaveScreen(response));
        }
    }

    private IEnumerator<Wait> SaveScreen(JsonNode? response)
    {
        yield return Wait.EndOfFrame;
        Battle.postbattleBackground = new Sprite("postbattle", App.GetTex2D(renderAll: true));
        yield return Wait.EndOfFrame;
        Leave(SceneList.POSTBATTLE, response);
    }

    // The error comes last, so that its prompt is not in the captured picture.
    private static void Leave(string scene, JsonNode? response)
    {
        if (!response.Succeeded())
        {
            Errors.ProcessError(response.ErrorCode());
        }

        App.SwitchScene(scene);
    }

    private IEnumerator<Wait> PlayRetreatAnimation()
    {
        yield return Wait.Frame;
        CancelAllAttacks();
        view.losePanel.PlayLoseAnimation();
        yield return Wait.Seconds(DefeatSeconds);
        ExitBattleToMap();
    }

    private void ExitBattleToMap()
    {
        if (IsFinalized)
        {
            return;
        }

        App.SwitchScene(SceneList.MAP, MapReturn.AfterBattle());
    }
}
