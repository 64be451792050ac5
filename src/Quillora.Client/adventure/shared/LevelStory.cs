namespace Quillora.Client.Adventure;

/// <summary>The story dialogues that frame the first fight on a level.</summary>
internal static class LevelStory
{
    public const string Start = "start";
    public const string End = GameController.ValueEnd;

    /// <summary>Shows the current battle's dialogue for that moment. False, and no callback, when none is due.</summary>
    public static bool TryShow(string startOrEnd, GameController.OnPostCloseDelegate closeCallback)
    {
        var battle = Hub.battleData;
        string[] query =
        [
            "1", SceneList.MAP, GameController.ValueTypeStory,
            battle.mapId, RecordText.Decimal(battle.level), RecordText.Decimal(battle.difficulty), startOrEnd,
        ];
        if (!Hub.IsDialogueDataAvailableWithParams(GameController.StateCommandScene, query))
        {
            return false;
        }

        Hub.OnUpdateStateChange(GameController.StateCommandScene, closeCallback, query);
        return true;
    }
}
