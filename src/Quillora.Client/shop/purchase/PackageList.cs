namespace Quillora.Client.Shop;

/// <summary>The scrolling list of what a catalogue entry delivers.</summary>
public sealed class PackageList(Template rowTemplate, ScrollView scrollRect)
{
    private readonly PooledList<PackageItemListItem> rows = new(rowTemplate, scrollRect.Content, initialPoolSize: 10, maxPoolSize: 150);

    public Sprite? FirstPicture => rows.Rows is [var first, ..] ? first.packageItemImage.Sprite : null;

    public void Display(ShopItemData entry)
    {
        rows.Fill(entry.packageItems, (row, line) => row.Initialize(line));
        scrollRect.NormalizedPosition = 1;
    }

    public void Destroy() => rows.DestroyPool();
}
