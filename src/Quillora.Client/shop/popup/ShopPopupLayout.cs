/*
 * Builds two node trees under a given parent and returns the component that drives each: the popup
 * shop, with its offers, confirmation page and result window, and the gold prompt. Build creates
 * the pieces in reverse order of use, since each takes the one it leads to: the result goes into
 * the confirmation, and the confirmation into the shelves.
 */
namespace Quillora.Client.Shop;

/// <summary>Lays out the shop's windows that open over any scene.</summary>
internal static class ShopPopupLayout
{
    public static MobileShopManager Build(Node parent)
    {
        var root = Kit.Group(parent, "MobileShop").AtDepth(Depth.SharedPopup);
        var popup = Kit.Popup(root, "ShopPopup", "mobile_shop_label_title", Theme.MediumPopup);
        var result = PurchaseLayout.Result(root);
        // With this set, closing the result also calls ClosePanelWithCallback on the
        // MobileShopManager instance.
        result.isMobileShop = true;

        var page = Kit.Group(popup.Body, "PurchaseConfirmation").Hide();
        var list = ShopListLayout.Shelves(popup.Body, "Offers", 1, 1120, PurchaseLayout.Confirmation(page, page, result)).Hide();
        Kit.Inset(list.Node, "Well").Node.SiblingIndex = 0;
        list.isMobileShop = true;

        var shop = root.Add(new MobileShopManager
        {
            mobileShopWindowPanel = popup.Root,
            mobileShopTitle = popup.Title,
            shopBasePanel = list,
        });
        popup.OnClose(shop.ClosePopUp);
        return shop;
    }

    public static ModalCoinsOrAds BuildCoinsPrompt(Node parent)
    {
        var popup = Kit.Popup(parent, "CoinsPrompt", "shop_coins_title", Theme.SmallPopup);
        // The component sits on the popup's root, so hiding its Node hides the whole prompt.
        var prompt = popup.Root.AtDepth(Depth.SharedPopup).Add(new ModalCoinsOrAds());
        Kit.Icon(popup.Body, "Icon", "icon_gold", 160).Pin(Anchor.Top, 0, -Theme.Gap);
        Kit.Label(popup.Body, "Message", "shop_coins_message", 36).Fill(24, 184, 24, 128);
        var buttons = Kit.Row(popup.Body, "Buttons", Theme.Margin).DockBottom(Theme.ButtonSize.Y, Theme.Gap);
        Kit.Button(buttons, "Earn", "shop_coins_earn", prompt.EarnCoins);
        Kit.PrimaryButton(buttons, "Buy", "shop_title", prompt.BuyCoins);
        popup.OnClose(prompt.CloseModal);
        return prompt;
    }
}
