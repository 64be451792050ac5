namespace Quillora.Client.Data;

/// <summary>How far the player has come in one area. A battle at exactly this level and difficulty is a first clear.</summary>
public sealed class PlayerMapData : IBaseDataItem
{
    public int difficulty;
    public int level;
    public int locked;

    /// <summary>The map id.</summary>
    public string id = "";

    public static PlayerMapData CreateFromJSON(string json) => JsonMapper.Parse<PlayerMapData>(json);

    public string GetUniqueKey() => $"{id}-{RecordText.Padded(difficulty)}-{RecordText.Padded(level)}";

    /// <summary>Whether a level is the first that the player has not yet cleared.</summary>
    public bool IsFrontier(int level, int difficulty) => level == this.level && difficulty == this.difficulty;

    /// <summary>Whether the player may enter a level of this area.</summary>
    public bool IsOpen(int level, int difficulty) =>
        locked == 0 && (difficulty < this.difficulty || (difficulty == this.difficulty && level <= this.level));
}
