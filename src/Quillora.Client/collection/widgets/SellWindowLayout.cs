namespace Quillora.Client.Collection;

/// <summary>Lays out the window that sells part of a stack. Its owner binds the Sell and close buttons.</summary>
internal static class SellWindowLayout
{
    /// <summary>A slider in whole numbers rounds the knob's place to the nearest count; otherwise the count is truncated.</summary>
    public static SellWindow Build(Node parent, string name, string titleId, bool wholeNumbers)
    {
        var popup = Kit.Popup(parent, name, titleId, Theme.SmallPopup);
        var column = Kit.Column(popup.Body, "Lines", gap: 20);
        Kit.Label(column, "Question", "sell_question").Sized(800, 48).Tinted(Theme.MutedText);
        var count = Kit.Heading(column, "Count", size: Theme.TitleSize).Sized(800, 72);
        var steps = Kit.Row(column, "Steps", Theme.SmallGap).Sized(840, 88);
        var fewer = Kit.IconButton(steps, "Fewer", "icon_minus", side: 88);
        var slider = Kit.Slider(steps, "Quantity", wholeNumbers).Bar;
        var more = Kit.IconButton(steps, "More", "icon_plus", side: 88);
        var proceeds = Kit.Row(Kit.Inset(column, "Proceeds").Sized(560, 80).Node, "Line");
        Kit.Label(proceeds, "Label", "sell_total").Sized(0, 56).FitWidth();
        Kit.Icon(proceeds, "Gold", "icon_gold", 56);
        var window = popup.Root.Add(new SellWindow
        {
            sellingItemQtySlider = slider,
            itemQtyValueText = count,
            totalSellingPriceText = Kit.Heading(proceeds, "Total").Sized(0, 56).FitWidth().Tinted(Theme.Gold),
            confirmSellItemButton = Kit.PrimaryButton(column, "Sell", "button_sell"),
            closeButton = popup.CloseButton.Show(),
        });
        slider.MinValue = 1;
        slider.OnValueChanged.Bind(window.UpdateSellingValue);
        fewer.OnClick.Bind(() => window.UpdateItemQtySold(-1));
        more.OnClick.Bind(() => window.UpdateItemQtySold(1));
        return window;
    }
}
