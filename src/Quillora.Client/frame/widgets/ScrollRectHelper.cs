namespace Quillora.Client.Frame;

/// <summary>Hides the rows of a scroll view that are out of sight.</summary>
public sealed class ScrollRectHelper : Component
{
    /// <summary>Marks a watched row. Put it on the row's inner child, so that hiding that leaves the row its place.</summary>
    public const string RowTag = "ScrollViewItemContent";

    private Rect scrollRectBoundary;
    private ScrollView? scrollRect;
    private List<Node> portraits = [];

    /// <summary>Undoes the hiding, for a row that goes into another list.</summary>
    public static void ShowCulledParts(Node row) => WatchedParts(row).ForEach(part => part.Show());

    /// <summary>Collects the rows anew. The visible area is measured only the first time, or when forced.</summary>
    public void Initialize(bool isForce)
    {
        var view = scrollRect is null || isForce ? Prepare() : scrollRect;
        portraits = WatchedParts(view.Node);
        UpdateCulling();
    }

    public void UpdateCulling()
    {
        foreach (var row in portraits)
        {
            // A pooled row may have left for another list since it was collected.
            if (CornersInView(row) is { } corners)
            {
                // A row slides in past the edge as the list moves: it has not appeared over what the player aimed at.
                row.SetShownUnnoticed(corners > 0);
            }
        }
    }

    public void OnValueChanged() => UpdateCulling();

    public void ScrollToIndex(int index)
    {
        var view = scrollRect ?? Prepare();
        var whollyVisible = portraits.Count(row => CornersInView(row) == 4);
        if (whollyVisible > 0 && whollyVisible < portraits.Count)
        {
            view.NormalizedPosition = Math.Max(0, 1 - ((float)index / (portraits.Count - whollyVisible)));
        }
    }

    protected override void OnDestroy() => scrollRect?.OnValueChanged.RemoveAll();

    private static List<Node> WatchedParts(Node root) => [.. root.Descendants().Where(node => node.Tag == RowTag)];

    private ScrollView Prepare()
    {
        portraits = [];
        scrollRect = Node.GetInParents<ScrollView>() ?? throw new InvalidOperationException($"{Node.Path} is in no scroll view.");
        scrollRectBoundary = scrollRect.Node.LocalRect;
        scrollRect.OnValueChanged.RemoveAll();
        scrollRect.OnValueChanged.Add(UpdateCulling);
        return scrollRect;
    }

    // Measured in the view's own coordinates, so that a popup which slides or grows in does not spoil the boundary.
    private int? CornersInView(Node row) => scrollRect is not null && row.CornersIn(scrollRect.Node) is { } corners
        ? Count(corners.A) + Count(corners.B) + Count(corners.C) + Count(corners.D)
        : null;

    private int Count(Vector2 corner) => scrollRectBoundary.Contains(corner) ? 1 : 0;
}
