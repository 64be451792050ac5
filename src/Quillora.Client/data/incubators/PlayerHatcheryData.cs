using System.Text.Json.Serialization;
using Quillora.Rules;

namespace Quillora.Client.Data;

/// <summary>One incubator: its egg, the tomes added to it and the time at which it hatches.</summary>
public sealed class PlayerHatcheryData : IBaseDataItem
{
    public const int StateCompleted = 1;

    /// <summary>Empty, or still incubating.</summary>
    public const int StateInitial = 2;
    public const int StateLocked = 3;

    public string id = "";
    public int slotNumber = -1;

    /// <summary>An item without an id while the incubator is empty.</summary>
    public ItemData egg = new();
    public string hatchTime = "0";
    public ItemData[] enhancements = [];

    /// <summary>The server's code: 0 while empty.</summary>
    public int status;

    [JsonIgnore] public int state = StateInitial;
    [JsonIgnore] public long hatchTimeSeconds;
    [JsonIgnore] public long startTimeSeconds;

    public PlayerHatcheryData()
    {
    }

    public PlayerHatcheryData(string instanceId, int slotNumber)
    {
        id = instanceId;
        this.slotNumber = slotNumber;
    }

    public static PlayerHatcheryData CreateFromJSON(string json)
    {
        var slot = JsonMapper.Parse<PlayerHatcheryData>(json);
        slot.hatchTimeSeconds = RecordText.ToSeconds(slot.hatchTime);
        if (slot.hatchTimeSeconds > 0)
        {
            slot.DeriveStartTime();
            slot.state = TimeHelper.CurrentUnixTime() >= slot.hatchTimeSeconds ? StateCompleted : StateInitial;
        }

        if (slot.egg.id is not null)
        {
            slot.egg.nameText = RecordText.Resolve(slot.egg.id);
            slot.egg.descriptionText = RecordText.Resolve(slot.egg.description);
        }

        return slot;
    }

    public string GetUniqueKey() => id;

    /// <summary>Takes over the slot of a started incubation. This also takes one egg off the player's stack.</summary>
    public void UpdateFromJson(JsonNode? node)
    {
        id = node.Text("id") ?? "";
        slotNumber = node.Int("slotNumber");
        hatchTime = node.Text("hatchTime") ?? "";
        hatchTimeSeconds = RecordText.ToSeconds(hatchTime);
        status = node.Int("status");
        egg.UpdateFromJson(node.Member("egg"));
        DeriveStartTime();
        enhancements = [.. node.Member("enhancements").RecordTexts().Select(ItemData.CreateFromJSON)];
    }

    /// <summary>Empties the incubator after its egg has hatched or was destroyed.</summary>
    public void Reset()
    {
        egg = new ItemData();
        hatchTime = "0";
        hatchTimeSeconds = 0;
        startTimeSeconds = 0;
        enhancements = [];
        status = 0;
        state = StateInitial;
    }

    private void DeriveStartTime() =>
        startTimeSeconds = hatchTimeSeconds - IncubationRules.DurationSeconds(egg.properties.rarity, Config.BASE_HATCHING_TIME);
}
