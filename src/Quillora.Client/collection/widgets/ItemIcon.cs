namespace Quillora.Client.Collection;

/// <summary>The tile of a stack of items or eggs.</summary>
public sealed class ItemIcon : Component
{
    public const int PlainFrame = 0;

    /// <summary>The frame of an egg, by its element.</summary>
    private static readonly int[] panelArr = [2, 3, 4, 5, 6, 7];

    public required ResonanceStarController resonanceStarController;
    public required Image itemImage;
    public required Text itemQuantityText;
    public required IReadOnlyList<Node> itemTypeFrameArr;
    public ItemData? item;
    public Sprite? itemSprite;

    /// <summary>Shows an egg's element and rarity, and for any other item the plain frame without stars.</summary>
    public static void ShowKind(ItemData item, IReadOnlyList<Node> frames, ResonanceStarController stars)
    {
        if (item.type == GameController.ItemEgg)
        {
            frames.ShowOnly(panelArr.ElementAtOrDefault(item.properties.element));
            stars.DisplayResonance(item.properties.rarity);
        }
        else
        {
            frames.ShowOnly(PlainFrame);
            stars.HideResonance();
        }
    }

    public void Initialize(ItemData itemDat, Sprite? sprite)
    {
        item = itemDat;
        ShowKind(itemDat, itemTypeFrameArr, resonanceStarController);
        itemSprite = sprite;
        itemImage.Show().Sprite = sprite;
        itemQuantityText.Value = RecordText.Decimal(itemDat.quantity);
    }
}
