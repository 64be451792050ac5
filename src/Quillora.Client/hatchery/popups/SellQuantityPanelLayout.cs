namespace Quillora.Client.Hatchery;

/// <summary>Lays out the popup that sells eggs.</summary>
internal static class SellQuantityPanelLayout
{
    public static SellQuantityPanel Build(Node parent, HatcheryManager manager)
    {
        var popup = Kit.Popup(parent, "SellEggs", "hatchery_sell_title", Theme.SmallPopup);
        var column = Kit.Column(popup.Body, "Lines", gap: 20);
        Kit.Label(column, "Question", "hatchery_sell_question").Sized(800, 48).Tinted(Theme.MutedText);
        var count = Kit.Heading(column, "Count", size: Theme.TitleSize).Sized(800, 72);
        var steps = Kit.Row(column, "Steps", Theme.SmallGap).Sized(840, 88);
        var fewer = Kit.IconButton(steps, "Fewer", "icon_minus", side: 88);
        var slider = Kit.Slider(steps, "Quantity");
        var more = Kit.IconButton(steps, "More", "icon_plus", side: 88);
        var panel = popup.Root.Add(new SellQuantityPanel
        {
            closeButton = popup.CloseButton.Show(),
            sellingItemQtySlider = slider.Bar,
            itemQtyValueText = count,
            totalSellingPriceText = EggCardLayout.GoldLine(Kit.Inset(column, "Proceeds").Sized(560, 80).Node, "Total", "hatchery_total"),
            okButton = Kit.PrimaryButton(column, "Sell", "hatchery_sell"),
            hatcheryManagerScript = manager,
        });
        fewer.OnClick.Bind(() => panel.UpdateItemQtySold(-1));
        more.OnClick.Bind(() => panel.UpdateItemQtySold(1));
        return panel;
    }
}
