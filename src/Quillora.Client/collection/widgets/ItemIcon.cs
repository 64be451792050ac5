namespace Quillora.Client.Collection;

/// <summary>The tile of a stack of items or eggs.</summary>
public sealed class ItemIcon : Component
{
    private const int PlainFrame = 0;

    /// <summary>The frame of an egg, by its element.</summary>
    private static readonly int[] panelArr = [2, 3, 4, 5, 6, 7];

    public required ResonanceStarController resonanceStarController;
    public required Image itemImage;
    public required Text itemQuantityText;
    public required IReadOnlyList<Node> itemTypeFrameArr;
    public ItemData? item;
    public Sprite? itemSprite;

    public void Initialize(ItemData itemDat, Sprite? sprite)
    {
        item = itemDat;
        if (itemDat.type == GameController.ItemEgg)
        {
            itemTypeFrameArr.ShowOnly(panelArr.ElementAtOrDefault(itemDat.properties.element));
            resonanceStarController.DisplayResonance(itemDat.properties.rarity);
        }
        else
        {
            itemTypeFrameArr.ShowOnly(PlainFrame);
            resonanceStarController.HideResonance();
        }

        itemSprite = sprite;
        itemImage.Show().Sprite = sprite;
        itemQuantityText.Value = RecordText.Decimal(itemDat.quantity);
    }
}
