namespace Quillora.Client.Frame;

/// <summary>Shows an element on a card, a panel or a row: its marker in up to three sets, and its name.</summary>
public sealed class ElementController : Component
{
    public const string waterLabelID = "element_water_label";
    public const string fireLabelID = "element_fire_label";
    public const string natureLabelID = "element_nature_label";
    public const string etherLabelID = "element_ether_label";
    public const string lightLabelID = "element_light_label";
    public const string shadowLabelID = "element_shadow_label";

    private static readonly string[] LabelIds = [waterLabelID, fireLabelID, natureLabelID, etherLabelID, lightLabelID, shadowLabelID];

    // Each set holds one marker per element, in the order of the element codes.
    public IReadOnlyList<Node> compactElements = [];
    public IReadOnlyList<Node> elements = [];
    public IReadOnlyList<Node> panelElements = [];
    public Image? profileBackgroundImage;
    public Text? elementText;

    /// <summary>The element's name in the player's language; null for no element.</summary>
    public static string? NameOf(int element) => StringManager.Instance.Strings[LabelIds.ElementAtOrDefault(element)];

    public void Reset() => elements.Concat(panelElements).Concat(compactElements).ShowOnly(GameController.ElementUnknown);

    public void DisplayElement(int element)
    {
        elements.ShowOnly(element);
        UpdateElementText(element);
    }

    public void DisplayElement(MonsterData? monsterData) => DisplayElement(ElementOf(monsterData));

    /// <summary>No element leaves the text as it is.</summary>
    public void UpdateElementText(int element) => elementText?.Value = NameOf(element) ?? elementText.Value;

    public void UpdateCounterElementText(int element) => UpdateElementText(CounterOf(element));

    public void DisplayCompactElement(int element) => compactElements.ShowOnly(element);

    public void DisplayFrameElement(int element) => panelElements.ShowOnly(element);

    public void DisplayCounterElement(int element) => elements.ShowOnly(CounterOf(element));

    public void DisplayCounterElement(MonsterData? monsterData) => DisplayCounterElement(ElementOf(monsterData));

    public void DisplayCounterFrameElement(int element) => panelElements.ShowOnly(CounterOf(element));

    /// <summary>Does nothing unless the caller has the backgrounds' bundle open.</summary>
    public void DisplayElementProfileBackground(int element)
    {
        if (profileBackgroundImage is null
            || !Bundles.currentAssetBundles.TryGetValue(GameController.AssetBundleNameItemProfileBackground, out var bundle))
        {
            return;
        }

        var picture = GameController.elementProfileBackgroundLookUpTable.GetValueOrDefault(element, "");
        profileBackgroundImage.Show(picture.Length > 0);
        if (picture.Length > 0)
        {
            profileBackgroundImage.Sprite = bundle.LoadSprite(picture);
            profileBackgroundImage.Color = Color.White;
        }
    }

    public void DisplayElementProfileBackground(ItemData itemData) => DisplayElementProfileBackground(itemData.properties.element);

    private static int ElementOf(MonsterData? monsterData) => monsterData?.element ?? GameController.ElementUnknown;

    private static int CounterOf(int element) =>
        GameController.counterElementLookUpTable.GetValueOrDefault(element, GameController.ElementUnknown);
}
