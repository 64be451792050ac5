namespace Quillora.Client.Ui;

/// <summary>
/// Builds the game's widgets. Each call adds a named node to a parent, centred unless it says otherwise; place it with
/// <see cref="NodeExtensions"/>. Tests find widgets by these names.
/// </summary>
public static partial class Kit
{
    private const float ThumbWidth = 12;

    /// <summary>A canvas that covers the view and is never smaller than the reference size.</summary>
    public static Canvas Canvas(Node? parent, string name, int order = 0, SortingLayer layer = SortingLayer.Default) =>
        new Node(name, parent) { SortingOrder = order, SortingLayer = layer }.Add(new Canvas { MinimumSize = Screen.ReferenceSize });

    /// <summary>An empty node that fills its parent.</summary>
    public static Node Group(Node parent, string name) => new Node(name, parent).Fill();

    /// <summary>Lines its children up from the top; fills its parent.</summary>
    public static Node Column(Node parent, string name, float gap = Theme.Gap, Vector2? align = null, bool stretch = false) =>
        Line(Group(parent, name), Axis.Vertical, gap, align ?? Anchor.Center, stretch).Node;

    /// <summary>Lines its children up from the left; fills its parent.</summary>
    public static Node Row(Node parent, string name, float gap = Theme.Gap, Vector2? align = null, bool stretch = false) =>
        Line(Group(parent, name), Axis.Horizontal, gap, align ?? Anchor.Center, stretch).Node;

    /// <summary>Fills its parent with equal cells; 0 columns takes as many as fit.</summary>
    public static GridLayout Grid(Node parent, string name, Vector2 cell, float gap = Theme.Gap, int columns = 0) =>
        Group(parent, name).Add(new GridLayout { CellSize = cell, Spacing = new Vector2(gap), Columns = columns });

    /// <summary>A vertical list that fills its parent; the rows under its content are made as wide as it is.</summary>
    public static ScrollView ScrollColumn(Node parent, string name, float gap = Theme.Gap)
    {
        var view = Scroll(parent, name, Axis.Vertical);
        var layout = Line(view.Content, Axis.Vertical, gap, Anchor.Top, stretch: true);
        layout.Padding = new Edges(Theme.SmallGap, Theme.SmallGap, Theme.SmallGap + ThumbWidth, Theme.SmallGap);
        layout.FitsContent = true;
        return view;
    }

    /// <summary>A horizontal strip that fills its parent.</summary>
    public static ScrollView ScrollRow(Node parent, string name, float gap = Theme.Gap)
    {
        var view = Scroll(parent, name, Axis.Horizontal);
        var layout = Line(view.Content, Axis.Horizontal, gap, Anchor.Left, stretch: false);
        layout.Padding = new Edges(Theme.SmallGap, 0);
        layout.FitsContent = true;
        return view;
    }

    /// <summary>A vertically scrolling grid that fills its parent.</summary>
    public static ScrollView ScrollGrid(Node parent, string name, Vector2 cell, float gap = Theme.Gap, int columns = 0)
    {
        var view = Scroll(parent, name, Axis.Vertical);
        view.Content.Add(new GridLayout
        {
            CellSize = cell,
            Spacing = new Vector2(gap),
            Columns = columns,
            Padding = Theme.Gap,
            FitsContent = true,
        });
        return view;
    }

    /// <summary>The hidden icon and sentence that stand in for the rows of an empty list.</summary>
    public static Node EmptyNotice(Node parent, string icon, string stringId, float iconSide, float width)
    {
        var notice = Column(parent, "Empty").Hide();
        Icon(notice, "Icon", icon, iconSide);
        Label(notice, "Text", stringId).Tinted(Theme.MutedText).Sized(width, 96);
        return notice;
    }

    /// <summary>A hidden window with a title ribbon over a dimmed screen that takes all taps.</summary>
    public static Popup Popup(Node parent, string name, string? titleId, Vector2 size)
    {
        var root = Dim(parent, name).Hide().Node;
        return Window(root, "Window", titleId, size) with { Root = root };
    }

    /// <summary>The window of a popup alone: shown, and with nothing dimmed behind it.</summary>
    public static Popup Window(Node parent, string name, string? titleId, Vector2 size)
    {
        var window = Panel(parent, name).Sized(size).At(0, -Theme.Gap).Node;
        window.Add(new PopIn());
        var body = Group(window, "Body").Fill(48, 80, 48, 40);
        var title = Ribbon(window, "Title", titleId, Math.Min(760, size.X - 240));
        title.Node.Parent!.Pin(Anchor.Top, 0, 40);
        var close = CloseButton(window, "Close").Pin(Anchor.TopRight, 24, 24).Hide();
        return new Popup(window, window, body, title, close);
    }

    private static LinearLayout Line(Node node, Axis axis, float gap, Vector2 align, bool stretch) =>
        node.Add(new LinearLayout(axis) { Spacing = gap, Alignment = align, StretchesChildren = stretch });

    private static ScrollView Scroll(Node parent, string name, Axis axis)
    {
        var view = Group(parent, name);
        var content = new Node("Items", view);
        var track = new Node("Track", view);
        if (axis == Axis.Vertical)
        {
            content.DockTop(0);
            track.DockRight(ThumbWidth, inset: Theme.SmallGap);
        }
        else
        {
            content.DockLeft(0);
            track.DockBottom(ThumbWidth / 2, inset: Theme.SmallGap);
        }

        var thumb = Surface(track, "Thumb", axis == Axis.Vertical ? "scroll_thumb" : "bar_fill").Tinted(Theme.MutedText).Hide();
        return view.Add(new ScrollView { Content = content, Axis = axis, Thumb = thumb.Node });
    }
}
