namespace Quillora.Client.Hatchery;

/// <summary>A scrolling grid of egg cells of which one is selected: the egg tab's, and that of each egg picker.</summary>
public sealed class EggGrid(ScrollView eggsScrollRect, Template listItemTmpl, int leastCells, int maxCells)
{
    public const int SlotInitialCount = 20;
    public const int MaxCells = 90;

    private readonly PooledList<HatcheryEggListItem> pool = new(listItemTmpl, eggsScrollRect.Content, 10, maxCells);
    private readonly Dictionary<string, Node> eggCellCollection = [];

    /// <summary>Receives a cell's index, the key of its egg and its picture.</summary>
    public delegate void ChooseEgg(int slotIndex, string eggUniqueKey, Sprite? sprite);

    /// <summary>The cells that show an egg, in order.</summary>
    public IEnumerable<HatcheryEggListItem> Cells => pool.Rows.Where(cell => cell.EggData is not null);

    /// <summary>Shows the eggs, as many as there is room for. The caller has the item icons open.</summary>
    public void Fill(IEnumerable<ItemData> eggs, ChooseEgg onClick)
    {
        List<ItemData> kinds = [.. eggs];
        pool.Clear();
        eggCellCollection.Clear();
        ExpandSlot(Math.Max(kinds.Count, leastCells));
        foreach (var (index, (cell, egg)) in pool.Rows.Zip(kinds).Index())
        {
            cell.Show().Initialize(egg);
            AddListItemClickListener(cell.button, () => onClick(index, egg.GetEggUniqueKey(), cell.eggImage.Sprite));
        }

        eggsScrollRect.NormalizedPosition = 1;
        UpdateCulling();
    }

    /// <summary>Chooses the first egg, when there is one.</summary>
    public void ChooseFirst(ChooseEgg choose)
    {
        foreach (var (index, cell) in pool.Rows.Index())
        {
            if (cell.EggData is { } egg)
            {
                choose(index, egg.GetEggUniqueKey(), cell.eggImage.Sprite);
                return;
            }
        }
    }

    /// <summary>Marks one cell; none for -1.</summary>
    public void Highlight(int slotIndex) => Hub.UpdateHighlightImage(RecordText.Decimal(slotIndex), eggCellCollection);

    public HatcheryEggListItem? CellOf(ItemData egg) => Cells.FirstOrDefault(cell => cell.EggData == egg);

    /// <summary>Hides an egg's cell. The others keep their indices.</summary>
    public void Remove(ItemData egg) => CellOf(egg)?.Hide().Initialize(eggData: null);

    public void UpdateCulling() => eggsScrollRect.Cull();

    /// <summary>Destroys the cells and their pool; the next filling makes new ones.</summary>
    public void Destroy()
    {
        pool.DestroyPool();
        eggCellCollection.Clear();
    }

    private static void AddListItemClickListener(Button button, Action choose) => button.Listen(Audio.PlayIconTapEffect, choose);

    private void ExpandSlot(int count)
    {
        while (pool.Rows.Count < count && pool.Add() is { } cell)
        {
            eggCellCollection[RecordText.Decimal(eggCellCollection.Count)] = cell.Node;
            cell.Hide().Initialize(eggData: null);
        }
    }
}
