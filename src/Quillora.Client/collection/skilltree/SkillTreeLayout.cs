/*
 * Builds the nodes of the skill tree scene and hands them to a new SkillTreeManager. The ledger
 * with the points and three buttons stands on the left, and the hint and the descriptor share the
 * place on the right. The trees' node is left empty, and the manager fills it from a template once
 * its bundle has loaded. The descriptor's buttons are bound here, while the manager adds the
 * listeners of the ledger's buttons and the back button itself.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the skill tree scene: the points and their buttons, the trees, and a skill's details.</summary>
internal static class SkillTreeLayout
{
    private const float SideWidth = 448;
    private const float SideHeight = 800;
    private const float Edge = 24;
    /// <summary>
    /// The panel's width less the margin on both sides, 448 - 2 * Margin, which is the room that
    /// Column leaves for a line.
    /// </summary>
    private const float LineWidth = SideWidth - (2 * Theme.Margin);

    public static void Build(Node scene)
    {
        var canvas = Kit.Canvas(scene, "Canvas").Node;
        Kit.Backdrop(canvas, "Backdrop", "place_skilltree");
        var body = Kit.Group(canvas, "Body").Fill(Edge, TopBar.Height, Edge, 0);
        // Becomes the manager's skillTreePanelParent, under which the panel with both trees is
        // instantiated.
        var trees = new Node("Trees", body).At(0, Theme.Gap);
        var ledger = Column(Side(body, "Ledger", Anchor.Left));
        BuildHint(Column(Side(body, "Hint", Anchor.Right)));
        // Has the same size and anchor as the hint, so an open descriptor takes the hint's place.
        var descriptor = BuildDescriptor(Side(body, "Descriptor", Anchor.Right));
        var bar = TopBar.Build(canvas, "skilltree_title");
        // The initializer runs from top to bottom and creates the ledger's children as it goes:
        // the points, then the confirm, undo and reset buttons. Reordering these lines changes the
        // order in which the column receives them. The fader starts fully transparent, and
        // EnableDarkFader changes its alpha.
        var manager = canvas.Add(new SkillTreeManager
        {
            skillTreePanelParent = trees,
            skillPoints = BuildPoints(ledger),
            addSkillsBtnHelper = Wide(Kit.PrimaryButton(ledger, "AddSkillsButton", "skilltree_confirm").WithIcon("icon_tick")),
            undoSkillsBtnHelper = Wide(Kit.Button(ledger, "UndoSkillsButton", "skilltree_undo").WithIcon("icon_undo")),
            resetSkillsBtnHelper = Wide(Kit.Button(ledger, "ResetSkillsButton", "skilltree_reset").WithIcon("icon_gem")),
            descriptor = descriptor,
            backButton = bar.BackButton,
            resourcePanel = bar.Resources,
            faderPanel = Kit.Group(canvas, "Fader").Add(Image.Solid(Theme.Ink.WithAlpha(0))),
            addedState = Theme.Good,
            initialState = Theme.Text,
        });
        // These can be bound only now, as the handlers are methods of the manager just created.
        descriptor.addButton.OnClick.Bind(manager.AllocateSkillPoints);
        descriptor.removeButton.OnClick.Bind(manager.MinusSkillPoints);
        descriptor.closeButton.OnClick.Bind(manager.TweenAndHideDescriptor);
    }

    private static Node Side(Node body, string name, Vector2 anchor) => Kit.Panel(body, name).Sized(SideWidth, SideHeight).Pin(anchor).Node;

    private static Node Column(Node panel) => Kit.Column(panel, "Lines").Fill(Theme.Margin);

    /// <summary>
    /// Wraps the button in a ButtonHandler, through which the manager turns it on and off.
    /// </summary>
    private static ButtonHandler Wide(Button button) => button.Sized(LineWidth, Theme.ButtonSize.Y).WithHandler();

    /// <summary>
    /// Fills the ledger's upper part but returns just the number, the one text here that changes
    /// later.
    /// </summary>
    private static Text BuildPoints(Node column)
    {
        Kit.Heading(column, "Title", "skilltree_points", 36).Sized(LineWidth, 56).Tinted(Theme.Gold);
        var well = Kit.Row(Kit.Inset(column, "Well").Sized(LineWidth, 168).Node, "Line");
        Kit.Icon(well, "Icon", "icon_skill_point", 112);
        Kit.Caption(column, "Source", "skilltree_points_hint").Sized(LineWidth - 80, 88);
        Kit.Picture(column, "Divider", "divider").Sized(LineWidth, 24);
        // Created last, yet its parent is the well, so it stands in the row with the icon and not
        // below the divider. ShowPoints writes its value.
        return Kit.Heading(well, "Points", size: 96).Sized(0, 136).FitWidth();
    }

    private static void BuildHint(Node column)
    {
        Kit.Icon(column, "Icon", "icon_book", 176);
        Kit.Heading(column, "Title", "skilltree_hint_title", 36).Sized(LineWidth, 104).Tinted(Theme.Gold);
        Kit.Picture(column, "Divider", "divider").Sized(LineWidth, 24);
        Kit.Label(column, "Text", "skilltree_hint", 30).Sized(LineWidth, 280).Aligned(Anchor.Top).Tinted(Theme.MutedText);
    }

    /// <summary>
    /// Creates the texts without string ids, because DescribeLevel and UpdateSkillInformation fill
    /// them for the chosen skill.
    /// </summary>
    private static SkillDescriptorView BuildDescriptor(Node panel)
    {
        // Both are undone on opening: UpdateSkillInformation shows the node and then fades its
        // alpha up to 1.
        panel.Hide().Alpha = 0;
        var column = Column(panel);
        // Has no picture yet; it takes over the sprite of the icon that was tapped.
        var picture = Kit.Icon(column, "Picture", null, 152);
        var title = Kit.Heading(column, "Title", size: 36).Sized(LineWidth, 56).Tinted(Theme.Gold);
        var description = Kit.Label(column, "Description", size: 30).Sized(LineWidth, 176);
        var stepper = Kit.Inset(column, "Stepper").Sized(LineWidth, 160).Node;
        Kit.Caption(stepper, "Caption", "skilltree_level").DockTop(40, 12);
        return new SkillDescriptorView
        {
            skillDescriptorObj = panel,
            skillDescriptorSkillIcon = picture,
            skillTitle = title,
            skillDescriptor = description,
            skillDescriptorLevelText = Kit.Heading(stepper, "Level", size: 72).Fill(120, 44, 120, 12),
            removeButton = Kit.IconButton(stepper, "Remove", "icon_minus").Pin(Anchor.Left, Theme.Gap),
            addButton = Kit.IconButton(stepper, "Add", "icon_plus").Pin(Anchor.Right, -Theme.Gap),
            skillDescriptorCostText = Kit.Heading(column, "Cost", size: Theme.BodySize).Sized(LineWidth, 48),
            skillDescriptorTotalCostText = Kit.Caption(column, "TotalCost").Sized(LineWidth, 40),
            closeButton = Kit.CloseButton(panel, "Close").Pin(Anchor.TopRight, Theme.Gap, Edge),
        };
    }
}
