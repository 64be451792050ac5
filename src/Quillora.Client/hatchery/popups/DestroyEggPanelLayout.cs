namespace Quillora.Client.Hatchery;

/// <summary>Lays out the popup of an incubating egg.</summary>
internal static class DestroyEggPanelLayout
{
    public static DestroyEggPanel Build(Node parent)
    {
        var popup = Kit.Popup(parent, "IncubatingEgg", "hatchery_incubating_title", IncubateEggPanelLayout.Size);
        var side = Kit.Group(popup.Body, "Options").Fill(EggCardLayout.Width + Theme.Margin, Theme.Gap, 0, Theme.Gap);
        var tome = EggCardLayout.TomeSocket(Kit.Inset(side, "TomeWell").Node.DockTop(224), "hatchery_tome_hint");
        Kit.Label(side, "Advice", "hatchery_incubating_hint", 28).DockTop(120, 244, Theme.Gap).Tinted(Theme.MutedText);
        var buttons = Kit.Row(side, "Buttons", Theme.Margin).DockBottom(Theme.ButtonSize.Y);
        return popup.Root.Add(new DestroyEggPanel
        {
            closeButton = popup.CloseButton.Show(),
            eggCard = EggCardLayout.Build(popup.Body).Pin(Anchor.Left),
            tomeImage = tome,
            emptyButton = EggCardLayout.NoTome(tome),
            destroyButton = Kit.Button(buttons, "Destroy", "hatchery_destroy", style: ButtonStyle.Danger).WithIcon("icon_trash"),
            accelerateButton = Kit.PrimaryButton(buttons, "Accelerate", "button_accelerate").WithIcon("icon_gem"),
        });
    }
}
