/*
 * Builds the popup window, gives its scrolling column to a TeamSelectionPanel as the parent of the
 * rows, and routes the window's close action to the panel's ClosePopUp. Row does not run here: it
 * goes into the template from which the panel's pool makes its rows.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>Lays out the popup that lists the teams, and its rows.</summary>
internal static class TeamPopupLayout
{
    private const int OverTheFigures = 10;

    public static TeamSelectionPanel Build(Node parent)
    {
        var popup = Kit.Popup(parent, "TeamPopup", "teamselect_title", new Vector2(1200, 760));
        popup.Root.SortingOrder = OverTheFigures;
        var panel = popup.Root.Add(new TeamSelectionPanel
        {
            teamListItemTemplate = new Template(GameController.TagTeamListItem, Row),
            teamIconListPanel = Kit.ScrollColumn(popup.Body, "List").Content,
        });
        popup.OnClose(panel.ClosePopUp);
        return panel;
    }

    private static void Row(Node root)
    {
        Kit.Card(root.Sized(0, 192), "Card");
        // Each row gets a fixed MAX_MONSTERS tiles, because the panel pairs them with a team's
        // member ids by position.
        var tiles = Kit.Row(root, "Members", align: Anchor.Right).Fill(0, 0, 24, 4);
        root.Add(new TeamListItem
        {
            teamNameText = Kit.Heading(root, "TeamName").DockLeft(300, 40, Theme.Gap).Aligned(Anchor.Left),
            monsterIcon = [.. Enumerable.Range(0, PreBattleManager.MAX_MONSTERS).Select(_ => MonsterTileLayout.Build(tiles, "Member"))],
            listItemButton = Kit.Tappable(root, swell: 0),
        });
    }
}
