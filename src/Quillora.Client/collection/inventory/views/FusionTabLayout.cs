/*
 * Stacks the fusion page from the bottom up: the clear and fuse buttons, the resonance meter over
 * them, and the scrolling material grid in the space that is left. The buttons come from
 * InventoryLayout.Actions and the meter from MeterLayout. Build returns the widgets in a
 * FusionTabView, whose two button handlers InventoryLayout then binds to the manager.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the fusion tab: the material slots over the preview of the resonance.</summary>
internal static class FusionTabLayout
{
    private static readonly Vector2 SlotSize = new(144);

    public static FusionTabView Build(Node page)
    {
        var meterOffset = Theme.ButtonSize.Y + Theme.Gap;
        Kit.Caption(page, "Hint", "stable_fusion_hint").DockTop(40, -4);
        // The bottom margin is the meter's offset plus its height of 104 plus 12, so the grid ends
        // 12 above the meter.
        var well = Kit.Inset(page, "Well").Node.Fill(0, 44, 0, meterOffset + MeterLayout.Height + 12);
        var meter = MeterLayout.Build(page, "Preview", "icon_star", "stable_resonance", Theme.Good.WithAlpha(0.7f));
        // MeterLayout returns the bar but not its root, so the whole meter is placed through the
        // bar's parent.
        meter.Bar.Node.Parent!.DockBottom(MeterLayout.Height, meterOffset);

        // What the monster has already lies over what it would have, in the same track.
        var current = Kit.Bar(meter.Bar.Node, "Current", Theme.Experience).Fill();
        current.Node.Require<Image>().Enabled = false;

        var (clear, fuse) = InventoryLayout.Actions(page, "Clear", "stable_fusion_clear", "Fuse", "stable_fusion_fuse");
        return new FusionTabView
        {
            monsterEnhanceListItem = MonsterListLayout.TileTemplate(GameController.TagMonsterEnhanceListItem),
            fuseScrollRect = Kit.ScrollGrid(well, "Material", SlotSize, columns: InventoryManager.EnhanceSlotIncrease).Culled(),
            enhanceResonanceText = meter.Rank,
            enhanceResonanceProgressText = meter.Progress,
            enhanceResonanceProgressSliderImage = current,
            enhanceResonanceProgressIncreaseSliderImage = meter.Bar,
            clearAllButtonHandler = clear,
            enhanceButtonHandler = fuse,
        };
    }
}
