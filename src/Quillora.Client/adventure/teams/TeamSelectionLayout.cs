/*
 * Builds the canvas from the back forward: backdrop, stage, monster strip, top bar. The controls
 * are made first and kept in locals, because the TeamManagementPanel takes them as required
 * members; handlers that call the panel can only be bound once it exists. The popup, the aspect
 * handler and the TeamSelectionManager, which opens and finalizes the panel, come last.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>Lays out the team screen: the shown team on the camp's stage, and below it all the player's monsters.</summary>
internal static class TeamSelectionLayout
{
    /// <summary>
    /// The strip's layout rests on these sizes together: the list's well is what remains between
    /// the sort column and the actions column.
    /// </summary>
    private const float StripHeight = 328;
    private const float FeetHeight = 464;
    private const float ActionsWidth = 320;
    private const float SortWidth = 200;
    private const float TileSide = 152;

    /// <summary>By sort mode.</summary>
    private static readonly (string Name, string Icon)[] Sorts =
        [("ByResonance", "icon_star"), ("ByFavorite", "icon_lock"), ("ByLevel", "icon_exp"), ("ByElement", "element_fire")];

    /// <summary>
    /// Expects an empty scene root, and adds the canvas, the panel and both controllers to it.
    /// </summary>
    public static void Build(Node root)
    {
        var canvas = Kit.Canvas(root, "Canvas").Node;
        Kit.Backdrop(canvas, "Backdrop", "place_camp").Pin(Anchor.Bottom, 0, -4);
        var stage = Kit.Row(canvas, "Stage", 0).Sized(0).Pin(Anchor.Bottom, 0, FeetHeight);
        // ToList is needed because Position creates nodes and the result is read twice below, once
        // for the slots and once for the spotlights. A lazy sequence would build a second set of
        // places on the second read.
        var positions = Enumerable.Range(0, PreBattleManager.MAX_MONSTERS).Select(_ => Position(stage)).ToList();

        var strip = Kit.Panel(canvas, "Monsters").DockBottom(StripHeight, Theme.Gap, Theme.Margin).Node;
        // The side insets leave room for the docked columns: 200 + 40 = 240 on the left for
        // sorting, 320 + 48 = 368 on the right for the actions. Change them along with the column
        // widths.
        var well = Kit.Inset(strip, "Well").Fill(SortWidth + 40, 24, ActionsWidth + 48, 24).Node;
        var list = Kit.ScrollGrid(well, "List", new Vector2(TileSide)).Fill(6).Culled();

        var actions = Kit.Column(strip, "Actions", Theme.SmallGap, stretch: true).DockRight(ActionsWidth, 28, 24);
        var auto = Kit.Button(actions, "Auto", "teamselect_auto", Audio.PlayIconTapEffect).WithIcon("icon_auto").Flexible();
        var save = Kit.Button(actions, "Save", "teamselect_save", Audio.PlayTapOpenEffect).WithIcon("icon_tick").Flexible();
        var choose = Kit.PrimaryButton(actions, "Choose", "teamselect_choose", Audio.PlayTapOpenEffect).WithIcon("icon_flag").Flexible();

        var bar = TopBar.Build(canvas, "teamselect_title", showsCurrencies: false).WithEmblem("icon_team");
        // Only the tap sound is attached here; leaving the screen is up to the panel, which
        // receives the same button as closeButton.
        bar.OnBack(Audio.PlayTapCloseEffect);
        var pager = Kit.Row(bar.Root, "Pager", Theme.SmallGap).At(0, -4);
        var previous = Kit.IconButton(pager, "PreviousTeam", "icon_left", Audio.PlayIconTapEffect);
        var teamName = Kit.Ribbon(pager, "TeamName", null, 440);
        var next = Kit.IconButton(pager, "NextTeam", "icon_right", Audio.PlayIconTapEffect);

        var panel = root.Add(new TeamManagementPanel
        {
            monsterListItemTemplate = MonsterTileLayout.Template(GameController.TagMonsterListItem, TileSide),
            monsterListPanel = list.Content,
            autoTeamButton = auto,
            assignTeamButton = save,
            assignTeamBtnHandler = save.WithHandler(),
            selectTeamButton = choose,
            closeButton = bar.BackButton,
            teamMonsters = [.. positions.Select(position => position.Slot)],
            monsterSpotLightImages = [.. positions.Select(position => position.Spotlight)],
            teamNameText = teamName,
            teamTotalPowerText = Power(bar.Root),
        });
        previous.OnClick.Bind(panel.LoadPreviousTeam);
        next.OnClick.Bind(panel.LoadNextTeam);
        SortButtons(strip, panel);

        TeamPopupLayout.Build(canvas);
        // The stage stands in for all the figures: they are its descendants, so lowering this one
        // node lowers them together.
        root.Add(new TeamSelectionAspectHandler { monsterStrip = list.Content.Require<GridLayout>(), monsters = [stage] });
        root.Add(new TeamSelectionManager { teamManagementPanel = panel });
    }

    /// <summary>
    /// Returns the slot and its spotlight as a pair, so that the two lists given to the panel stay
    /// aligned by index.
    /// </summary>
    private static (PlayerFieldMonster Slot, Image Spotlight) Position(Node stage)
    {
        var place = new Node("Position", stage).Sized(328, 0);
        Kit.Picture(place, "Mark", "stage_mark");
        var spotlight = Kit.Picture(place, "Spotlight", "spotlight").Pin(Anchor.Bottom, 0, -50).Hide();
        return (FigureSlotLayout.Build(place, "Figure", 0.64f, withInfo: true), spotlight);
    }

    private static Text Power(Node bar)
    {
        var plate = Kit.Surface(bar, "PowerPlate", "pill").Sized(400, 72).Pin(Anchor.Right, -Theme.Margin).Node;
        Kit.Icon(plate, "Icon", "icon_sword", 80).Pin(Anchor.Left, -16);
        Kit.Label(plate, "Label", "teamselect_power").Fill(80, 0, 180, 0).Aligned(Anchor.Left).Tinted(Theme.MutedText);
        return Kit.Heading(plate, "Power").Fill(200, 0, 32, 0).Aligned(Anchor.Right).Tinted(Theme.Gold);
    }

    private static void SortButtons(Node strip, TeamManagementPanel panel)
    {
        var area = Kit.Group(strip, "Sort").DockLeft(SortWidth, 28, 28);
        Kit.Caption(area, "Label", "teamselect_sort").DockTop(48, Theme.SmallGap);
        var grid = Kit.Grid(area, "Modes", new Vector2(92), Theme.SmallGap, columns: 2).Fill(0, 64, 0, 0).Node;
        foreach (var (mode, (name, icon)) in Sorts.Index())
        {
            // The mode is the entry's index in Sorts, so reordering that table changes what each
            // button sorts by: "ByResonance" passes 0 and "ByElement" passes 3.
            Kit.IconButton(grid, name, icon, Audio.PlayIconTapEffect).OnClick.Bind(() => panel.ToggleSortMonsters(mode));
        }
    }
}
