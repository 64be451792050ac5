namespace Quillora.Client.Data;

/// <summary>A timed boost of the player's monsters.</summary>
public sealed class PlayerBuffData
{
    public const int TypeCode = 0;

    public int id;

    /// <summary>Unix seconds.</summary>
    public long expiryDate;
    public PropertiesData properties = new();

    public static PlayerBuffData CreateFromJSON(string json) => JsonMapper.Parse<PlayerBuffData>(json);
}
