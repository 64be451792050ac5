/*
 * Carries the widgets of the rune page and of the rune panel over the browser from RuneTabLayout
 * to the InventoryManager.
 */
namespace Quillora.Client.Collection;

/// <summary>The widgets of the stables' rune tab and of its rune list.</summary>
public sealed class RuneTabView
{
    /// <summary>
    /// In slot order from 0; InventoryLayout passes the position in this list to OnClickRuneSlot.
    /// </summary>
    public required IReadOnlyList<RuneSlotIcon> runeSlotPanels;
    public required RuneEffectLines lines;
    public required Node noEffectsHint;
    public required Node noSetBonusHint;
    public required ButtonHandler insertRunesButtonHandler;
    public required ButtonHandler undoRunesButtonHandler;
    public required Node runePanel;
    public required Template runeIconListItem;
    public required ScrollView runeInventoryStrip;
    public required Text missingRunesText;
    public required Button runeInventoryCloseButton;

    /// <summary>
    /// The parent of the rune tiles, taken from the scroll view at each access.
    /// </summary>
    public Node runeIconListPanel => runeInventoryStrip.Content;
}
