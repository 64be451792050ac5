/*
 * Has SellWindowLayout build a window for whole quantities, then attaches to its node the panel
 * that links the window and its close button to the hatchery manager.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

/// <summary>Lays out the popup that sells eggs.</summary>
internal static class SellQuantityPanelLayout
{
    public static SellQuantityPanel Build(Node parent, HatcheryManager manager)
    {
        var window = SellWindowLayout.Build(parent, "SellEggs", "hatchery_sell_title", wholeNumbers: true);
        return window.Node.Add(new SellQuantityPanel { window = window, closeButton = window.closeButton, hatcheryManagerScript = manager });
    }
}
