/*
 * Carries the fusion tab's widgets from FusionTabLayout to the InventoryManager; it holds
 * references and no logic.
 */
namespace Quillora.Client.Collection;

/// <summary>The widgets of the stables' fusion tab.</summary>
public sealed class FusionTabView
{
    public required Template monsterEnhanceListItem;
    public required ScrollView fuseScrollRect;
    public required Text enhanceResonanceText;
    public required Text enhanceResonanceProgressText;
    public required Bar enhanceResonanceProgressSliderImage;
    public required Bar enhanceResonanceProgressIncreaseSliderImage;
    public required ButtonHandler clearAllButtonHandler;
    public required ButtonHandler enhanceButtonHandler;

    /// <summary>
    /// Read from the scroll view at each access, so it follows fuseScrollRect and needs no
    /// assignment of its own.
    /// </summary>
    public Node enhanceMonsterListPanel => fuseScrollRect.Content;
}
