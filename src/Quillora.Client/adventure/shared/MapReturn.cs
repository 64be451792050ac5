namespace Quillora.Client.Adventure;

/// <summary>The scene parameters with which the world map reopens the area of the current battle.</summary>
public static class MapReturn
{
    public const string FirstClear = "1";

    public static Dictionary<string, string> From(string scene) =>
        To(Hub.battleData.mapId, Hub.battleData.level, Hub.battleData.difficulty, scene);

    /// <summary>Opens the map at any level.</summary>
    public static Dictionary<string, string> To(string mapId, int level, int difficulty, string fromScene) => new()
    {
        [GameController.KeyMapID] = mapId,
        [GameController.KeyLevelID] = RecordText.Decimal(level),
        [GameController.KeyDifficulty] = RecordText.Decimal(difficulty),
        [GameController.KeyScene] = fromScene,
    };

    /// <summary>Also tells the map whether the battle was fought on the player's newest level.</summary>
    public static Dictionary<string, string> AfterBattle()
    {
        var battle = Hub.battleData;
        var progress = Hub.playerMapDataRepository.FindDataWithStringKey(battle.mapId);
        var parameters = From(SceneList.POSTBATTLE);
        parameters[GameController.KeyUnlock] = progress?.IsFrontier(battle.level, battle.difficulty) == true ? FirstClear : "0";
        return parameters;
    }
}
