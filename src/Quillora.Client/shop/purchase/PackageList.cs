namespace Quillora.Client.Shop;

/// <summary>The scrolling list of what a catalogue entry delivers.</summary>
/// <param name="packageItemListItem">The row template, whose name is also the name of the rows' pool.</param>
public sealed class PackageList(Template packageItemListItem, ScrollView scrollRect)
{
    private readonly PooledList<PackageItemListItem> rows =
        new(packageItemListItem, scrollRect.Content, initialPoolSize: 10, maxPoolSize: 150);

    public Sprite? FirstPicture => rows.Rows is [var first, ..] ? first.packageItemImage.Sprite : null;

    /// <summary>Draws a row for each package line and scrolls to the top. The item icons must be loaded.</summary>
    public void LoadShopItemInformation(ShopItemData entry)
    {
        rows.Fill(entry.packageItems, (row, line) => row.Initialize(line));
        scrollRect.NormalizedPosition = 1;
    }

    public void Destroy() => rows.DestroyPool();
}
