using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

/// <summary>One cell of an egg grid: a kind of egg and how many of it there are.</summary>
public sealed class HatcheryEggListItem : Component
{
    public required Text quantityText;
    public required Image eggImage;

    /// <summary>The plain tile, which an element's covers.</summary>
    public required Image placeHolderImage;
    public required Image highlightImage;

    /// <summary>The icon for no element, then one per element.</summary>
    public required IReadOnlyList<Node> eggIconImages;
    public required ResonanceStarController stars;
    public required Button button;

    public ItemData? EggData { get; private set; }

    /// <summary>The caller has the item icons open.</summary>
    public void Initialize(ItemData? eggData)
    {
        EggData = eggData;
        if (eggData is null)
        {
            eggImage.Hide();
            return;
        }

        Initialize(Bundles.currentAssetBundles[GameController.AssetBundleNameItem].LoadSprite(eggData.GetAssetNameForItem()));
        eggIconImages.ShowOnly(eggData.properties.element + 1);
        stars.DisplayResonance(eggData.properties.rarity);
        ShowQuantity();
    }

    public void Initialize(Sprite? sprite) => eggImage.Show(sprite is not null).Sprite = sprite;

    public void ShowQuantity() => quantityText.Value = RecordText.Decimal(EggData?.quantity ?? 0);
}
