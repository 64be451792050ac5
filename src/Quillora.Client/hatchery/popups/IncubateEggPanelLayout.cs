namespace Quillora.Client.Hatchery;

/// <summary>Lays out the popup that starts an incubation.</summary>
internal static class IncubateEggPanelLayout
{
    internal static readonly Vector2 Size = new(1280, 640);

    /// <summary>Without extras there is no tome to add, no cost and no close button.</summary>
    public static IncubateEggPanel Build(Node parent, bool showsExtras = true)
    {
        var popup = Kit.Popup(parent, "IncubateEgg", "hatchery_incubate_title", showsExtras ? Size : new Vector2(800, 760));
        var side = Kit.Group(popup.Body, "Options").Fill(showsExtras ? EggCardLayout.Width + Theme.Margin : 0, Theme.Gap, 0, Theme.Gap);
        var extras = Kit.Group(side, "Extras").Show(showsExtras);
        var tome = EggCardLayout.TomeSocket(Kit.Inset(extras, "TomeWell").Node.DockTop(224), "hatchery_tome_hint");
        var addSign = EggCardLayout.NoTome(tome);
        Kit.Icon(addSign.Node, "Plus", "icon_plus", 64).Pin(Anchor.BottomRight, 20, -20);
        return popup.Root.Add(new IncubateEggPanel
        {
            closeButton = popup.CloseButton.Show(showsExtras),
            eggCard = EggCardLayout.Build(popup.Body).Pin(showsExtras ? Anchor.Left : Anchor.Top),
            tomeImage = tome,
            addTomeImage = addSign,
            tomeButton = Kit.Tappable(tome.Node.Parent!, swell: 0.04f),
            costValueText = EggCardLayout.GoldLine(Kit.Inset(extras, "Price").Node.DockTop(96, 248), "Cost", "hatchery_cost"),
            incubateButton = Kit.PrimaryButton(side, "Incubate", "hatchery_incubate").Pin(Anchor.Bottom),
        });
    }
}
