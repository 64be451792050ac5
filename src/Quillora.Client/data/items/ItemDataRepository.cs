/*
 * Items are held in one collection that the lookups scan by id, type, element or rarity, handing
 * out the stored records themselves, so a change to a result changes the store. The delegate and
 * comparer given to the constructor set how records are read and sorted. Egg lookups and removals
 * share EggsWithKey, which parses the key before it filters.
 */
namespace Quillora.Client.Data;

/// <summary>A store of items. One holds the catalogue, another the stacks that the player owns.</summary>
public sealed class ItemDataRepository(
    Repository.CreateFromJSONDelegate<ItemData> createFromJSONDelegate, IComparer<ItemData> comparerSort)
    : MasterDataRepository<ItemData>(createFromJSONDelegate, comparerSort, GameController.MasterRepositoryItemData)
{
    /// <summary>The first record with that id, whatever its rarity.</summary>
    public ItemData? FindItem(string? id) => dataCollection.Find(item => item.id == id);

    public ItemData? FindRewardItem(string? rewardID, int rewardType) =>
        dataCollection.Find(item => item.id == rewardID && item.type == rewardType);

    public ItemData? FindEggWithUniqueKey(string? key) => EggsWithKey(key).FirstOrDefault();

    public ItemData? FindTomeDataWithElement(int element) =>
        OfType(GameController.ItemTome).FirstOrDefault(tome => tome.properties.element == element);

    /// <summary>
    /// Ordinal comparison keeps the order the same under any culture. The query runs anew each time
    /// it is enumerated, so it reflects later changes to the store.
    /// </summary>
    public IEnumerable<ItemData> QueryWithItemTypeCondition(int type) =>
        OfType(type).OrderBy(item => item.id, StringComparer.Ordinal);

    public IEnumerable<ItemData> QueryForEgg() =>
        OfType(GameController.ItemEgg).OrderBy(egg => egg.properties.element).ThenByDescending(egg => egg.properties.rarity);

    public IEnumerable<ItemData> QueryForRepository() => dataCollection.OrderBy(item => item.id, StringComparer.Ordinal);

    /// <summary>Adds to the first stack of the same id, or else stores the record itself as a new stack.</summary>
    public void AddItem(ItemData item)
    {
        if (FindItem(item.id) is { } stack)
        {
            stack.quantity += item.quantity;
        }
        else
        {
            AddData(item);
        }
    }

    /// <summary>
    /// ToList completes the lazy search first, because removing records while it still reads the
    /// collection would make the enumeration throw.
    /// </summary>
    public void RemoveEggWithUniqueKey(string key) => EggsWithKey(key).ToList().ForEach(Remove);

    public override void RemoveDataWithIntKey(int key) => throw Unsupported("integer keys");

    protected override void Fetch(Action? nextTask) => Request(GameController.ApiUriPlayerDataItems, nextTask);

    /// <summary>
    /// An object reply holds the items under a member of its own; if that is missing, an empty
    /// array is read instead. Anything else, such as a bare array, is passed on as it is.
    /// </summary>
    protected override void ReadRecords(JsonNode? jsonNode) =>
        base.ReadRecords(jsonNode is JsonObject reply ? reply[GameController.PlayerRepositoryItemData]
            ?? new JsonArray() : jsonNode);

    private IEnumerable<ItemData> OfType(int type) => dataCollection.Where(item => item.type == type);

    /// <summary>
    /// A key that does not parse gives an empty sequence, so callers find nothing rather than fail.
    /// </summary>
    private IEnumerable<ItemData> EggsWithKey(string? key) =>
        ItemData.ExtractEggKeysFromUniqueKey(key, out var id, out var element, out var rarity)
            ? OfType(GameController.ItemEgg)
                .Where(egg => egg.id == id && egg.properties.element == element && egg.properties.rarity == rarity)
            : [];
}
