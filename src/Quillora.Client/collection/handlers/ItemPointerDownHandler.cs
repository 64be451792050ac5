/*
 * Fills in the steps that BaseHandler requires without acting on a gesture. Here selectedItem is
 * set to nothing but null, so IsValidToContinueForPointerUp answers false and a release ends in
 * BaseHandler without a tap.
 */
namespace Quillora.Client.Collection;

/// <summary>The gesture handler of an item tile. No press selects an item, so the storehouse keeps it off and uses the button.</summary>
public sealed class ItemPointerDownHandler : BaseHandler
{
    public required Image itemImage;
    public required Image normalFrameImage;
    public required Image highlightFrameImage;
    /// <summary>
    /// The tick and the lock may be absent, so code that uses them has to check for null, unlike
    /// with the required images.
    /// </summary>
    public Image? tickImage;
    public Image? lockImage;
    public required Text itemText;
    public required Node inventoryStripParent;
    public ItemInventoryManager? inventoryManager;
    public string instanceID = "";

    private ItemData? selectedItem;

    protected override bool IsValidToContinueForPointerDown() => true;

    protected override bool IsValidToContinueForPointerUp() => selectedItem is not null;

    protected override void ShowPopup() => selectedItem = null;

    protected override void ProcessInPointerDown()
    {
    }

    protected override void ProcessInPointerUp()
    {
    }

    protected override void ProcessInBeginDrag(PointerEvent pointer) => selectedItem = null;

    protected override void ProcessInDrag(PointerEvent pointer) => selectedItem = null;

    protected override void ProcessInEndDrag(PointerEvent pointer) => selectedItem = null;
}
