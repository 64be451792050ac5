/*
 * Runs once at start, after the layout is built, and changes the sizes in place; on a wide screen
 * it returns without touching them.
 */
namespace Quillora.Client.Collection;

/// <summary>Gives the storehouse fewer and larger tiles and a roomier card on a screen that is nearly square.</summary>
public sealed class ItemInventoryAspectHandler : Component
{
    private const float NarrowPadding = 50;

    public required GridLayout itemGrid;
    public required Node itemGridLayoutElement;
    public required Text nameText;
    public required Text detailText;
    public required LinearLayout itemPlatformBackground;
    public required LinearLayout contentHorizontalLayout;

    protected override void OnStart()
    {
        if (!NarrowScreen.IsInUse)
        {
            return;
        }

        itemGrid.Columns = 4;
        itemGrid.CellSize = new Vector2(216);
        // Beside the card's share of 160 this leaves the list about 56 percent of the width, where
        // 304 gave it about 66.
        itemGridLayoutElement.Flex = 200;
        nameText.Sized(0, 96).FontSize = 64;
        detailText.FontSize = 56;
        foreach (var layout in new[] { itemPlatformBackground, contentHorizontalLayout })
        {
            // Only top and bottom are replaced; the side padding stays as built.
            layout.Padding = layout.Padding with { Top = NarrowPadding, Bottom = NarrowPadding };
        }
    }
}
