namespace Quillora.Client.Hatchery;

/// <summary>Lays out the popup that picks an egg.</summary>
internal static class SelectEggPanelLayout
{
    public static SelectEggPanel Build(Node parent, IncubateEggPanel incubatePanel)
    {
        var (popup, grid, card, insert) = BuildPicker(parent);
        return popup.Root.Add(new SelectEggPanel
        {
            closeButton = popup.CloseButton.Show(),
            grid = grid,
            eggCard = card,
            insertEggButton = insert,
            incubateEggPanel = incubatePanel,
        });
    }

    /// <summary>The widgets of an egg picker, without a controller and with the close button hidden.</summary>
    public static (Popup Popup, EggGrid Grid, EggCard Card, Button Insert) BuildPicker(
        Node parent, int leastCells = EggGrid.SlotInitialCount, int maxCells = EggGrid.MaxCells)
    {
        var popup = Kit.Popup(parent, "SelectEgg", "hatchery_select_title", new Vector2(1584, 840));
        var shelf = Kit.Inset(popup.Body, "Shelf").Node.Fill(0, 0, EggCardLayout.Width + Theme.Margin, 0);
        var side = Kit.Column(popup.Body, "Choice", gap: 48).DockRight(EggCardLayout.Width);
        return (
            popup,
            EggGridLayout.Build(Kit.Group(shelf, "Cells").Fill(Theme.SmallGap), GameController.TagEggPopupListItem, leastCells, maxCells),
            EggCardLayout.Build(side),
            Kit.PrimaryButton(side, "Insert", "hatchery_insert_egg"));
    }
}
