/*
 * Item records are filled either by parsing a whole JSON text or by overwriting an existing record
 * from a server node. Both paths finish in ResolveTexts, which derives the display texts from the
 * string ids and the properties, so those must be in place first. Keys built here let the
 * repositories find a record: one joins id and rarity, the other joins id, element and rarity for
 * eggs and can be parsed back. Overwriting a record also changes the player's stack in the shared
 * repository.
 */
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Quillora.Client.Data;

/// <summary>A kind of item in the catalogue or, with a quantity, a stack that the player owns.</summary>
public sealed partial class ItemData : IBaseDataItem
{
    /// <summary>
    /// Id, element and rarity, as in "egg_fire#2#3". EggKeyPattern reads this form back, so the two
    /// must change together.
    /// </summary>
    public const string EggUniqueKeyTemplate = "{0}#{1}#{2}";
    public const string SearchUniqueKeyTemplate = "{0}-{1}";
    public const string SortComparerTemplate = "{0}";

    private const string IconFolder = "assets/graphics/item/";
    private const string EggAndTomeFolder = IconFolder + "item_egg_tome/";

    /// <summary>Also the string id of the name. Null in an empty record, such as the egg of an empty incubator.</summary>
    public string? id;
    public int type;
    public string name = "";
    public string description = "";
    public int sellingPrice;
    public PropertiesData properties = new();
    public int quantity;

    /// <summary>
    /// Derived from the string ids when a record is read, and so kept out of the JSON.
    /// </summary>
    [JsonIgnore] public string nameText = "";
    [JsonIgnore] public string descriptionText = "";

    /// <summary>The position at which a screen lists this record.</summary>
    [JsonIgnore] public int slotIndex;

    public ItemData()
    {
    }

    /// <summary>
    /// The properties are duplicated, so changing them on the copy leaves the source alone. The
    /// slotIndex is not taken over and stays 0.
    /// </summary>
    public ItemData(ItemData data) => Copy(data);

    public ItemData(ItemData data, int quantity) : this(data) => this.quantity = quantity;

    public static ItemData CreateFromJSON(string json)
    {
        var item = JsonMapper.Parse<ItemData>(json);
        item.ResolveTexts();
        return item;
    }

    public static IComparer<ItemData> GetComparerSort() =>
        new SortComparer<ItemData>(item => RecordText.Format(SortComparerTemplate, item.id));

    public static string GetUniqueKey(string? itemId, int rarity) => RecordText.Format(SearchUniqueKeyTemplate, itemId, rarity);

    /// <summary>
    /// Splits "egg_fire#2#3" into "egg_fire", 2 and 3. On a null or malformed key it returns false,
    /// with an empty id and -1 for both numbers.
    /// </summary>
    public static bool ExtractEggKeysFromUniqueKey(string? key, out string itemId, out int element, out int rarity)
    {
        var match = EggKeyPattern().Match(key ?? "");
        itemId = match.Groups["itemId"].Value;
        element = match.Success ? RecordText.ToInt(match.Groups["element"].Value) : -1;
        rarity = match.Success ? RecordText.ToInt(match.Groups["rarity"].Value) : -1;
        return match.Success;
    }

    public string GetUniqueKey() => GetUniqueKey(id, properties.rarity);

    public string GetEggUniqueKey() => RecordText.Format(EggUniqueKeyTemplate, id, properties.element, properties.rarity);

    public string GetAssetNameForItem() => $"{IconFolder}{id}.png";

    public string GetAssetNameForEgg() => $"{EggAndTomeFolder}{id}.png";

    public string GetAssetNameForTome() => GetAssetNameForEgg();

    public string GetAssetNameForEggBroken() => $"{EggAndTomeFolder}{id}_broken.png";

    public void Copy(ItemData data)
    {
        id = data.id;
        type = data.type;
        name = data.name;
        nameText = data.nameText;
        description = data.description;
        descriptionText = data.descriptionText;
        sellingPrice = data.sellingPrice;
        quantity = data.quantity;
        properties = new PropertiesData(data.properties);
    }

    /// <summary>
    /// The values go in by position, alphabetically by property with days in the place of duration:
    /// attackPower is 0, days 3 and speed 14. Inserting or moving one shifts the numbers that the
    /// texts refer to.
    /// </summary>
    public void GenerateDescriptionText()
    {
        var values = properties;
        var days = values.duration / GameController.DateTimeSecondsPerDay;
        descriptionText = Localize(description,
            values.attackPower, values.cooldown, values.defense, days, values.element,
            values.energy, values.frequency, values.health, values.levelExp, values.magicDefense,
            values.magicPower, values.rarity, values.regeneration, values.resonance, values.speed);
    }

    /// <summary>Becomes the egg that the server placed in an incubator, and takes one such egg off the player's stack.</summary>
    public void UpdateFromJson(JsonNode? node)
    {
        id = node.Text("id");
        name = node.Text("name") ?? "";
        type = node.Int("type");
        description = node.Text("description") ?? "";
        sellingPrice = node.Int("sellingPrice");
        quantity = node.Int("quantity");
        properties.UpdateFromJson(node.Member("properties"));
        ResolveTexts();

        // The key uses the id, element and rarity read above. The stack found is the repository's
        // own record, so each call takes an egg from it: with 3 in the stack, both quantities
        // become 2. Without a matching stack, the server's quantity stays.
        if (Hub.playerItemDataRepository.FindEggWithUniqueKey(GetEggUniqueKey()) is { } stack)
        {
            stack.quantity--;
            quantity = stack.quantity;
        }
    }

    private void ResolveTexts()
    {
        nameText = RecordText.Resolve(id);
        GenerateDescriptionText();
    }

    [GeneratedRegex(@"^(?<itemId>[a-z_]*)#(?<element>\d{1})#(?<rarity>\d{1})")]
    private static partial Regex EggKeyPattern();
}
