/*
 * Builds the widgets that show or take a value: bars, sliders, toggles, text fields and dropdowns.
 * Each method first lays out the pictures and labels as nodes, then adds the component that runs
 * them and hands it those nodes. Bar and Slider share BarPictures, while Input and Dropdown share
 * Field, so a change to either helper shows in both of its widgets.
 */
namespace Quillora.Client.Ui;

public static partial class Kit
{
    private const float InputWidth = 640;

    /// <summary>A progress bar from 0 to 1.</summary>
    public static Bar Bar(Node parent, string name, Color color)
    {
        // BarPictures returns the fill, not the track, so the Bar component is added to the fill's
        // parent. Slider reaches its track in the same way.
        var fill = BarPictures(parent, name, color);
        return fill.Node.Parent!.Add(new Bar { FillImage = fill });
    }

    /// <summary>A bar with a knob that the player moves.</summary>
    public static Slider Slider(Node parent, string name, bool wholeNumbers = true)
    {
        var root = new Node(name, parent).Sized(InputWidth, 80);
        var fill = BarPictures(root, "Track", Theme.Experience);
        // The anchors span the root's width at mid-height, and the negative vertical inset of 16
        // on each side opens that line to the bar's height of 32. The 32 at each end leaves the
        // track 640 - 64 = 576 wide.
        var track = fill.Node.Parent!.Span(Anchor.Left, Anchor.Right, new Edges(32, -Theme.BarHeight / 2));
        var bar = track.Add(new Bar { FillImage = fill, Knob = Picture(track, "Knob", "slider_knob").Node, WholeNumbers = wholeNumbers });
        return root.Add(new Slider { Bar = bar });
    }

    public static Toggle Toggle(Node parent, string name)
    {
        var track = Picture(parent, name, "toggle_track");
        var knob = Picture(track.Node, "Knob", "toggle_knob");
        return track.Node.Add(new Toggle
        {
            Swell = ButtonSwell,
            Present = isOn =>
            {
                // The toggle's whole look is set here from isOn alone, so either state can be
                // presented again without depending on the one before.
                track.Color = isOn ? Theme.Good : Theme.Indigo;
                knob.Pin(isOn ? Anchor.Right : Anchor.Left);
            },
        });
    }

    public static TextInput Input(Node parent, string name, string? placeholderId, bool masked = false, int maxLength = 64)
    {
        var field = Field(parent, name);
        var margin = new Edges(28, Theme.SmallGap);
        var placeholder = Label(field, "Placeholder", placeholderId).Fill(margin).Aligned(Anchor.Left)
            .Tinted(Theme.MutedText.WithAlpha(0.6f));
        var display = Label(field, "Value").Fill(margin).Aligned(Anchor.Left);
        (display.Wraps, display.HasMarkup, display.MinFontSize) = (false, false, 8);
        // A child of the display text, not of the field, so it shares the text's margins and its
        // position is measured within them.
        var caret = new Node("Caret", display.Node).Sized(3, 44).Pin(Anchor.Left).Hide().Add(Image.Solid(Theme.Gold));
        return field.Add(new TextInput
        {
            Display = display,
            Placeholder = placeholder,
            Caret = caret.Node,
            IsMasked = masked,
            MaxLength = maxLength,
        });
    }

    public static Dropdown Dropdown(Node parent, string name)
    {
        var field = Field(parent, name);
        var caption = Label(field, "Value").Fill(28, 8, 80, 8).Aligned(Anchor.Left);
        Icon(field, "Arrow", "icon_down", 48).Pin(Anchor.Right, -20);

        var popup = Group(field, "Options").Hide();
        popup.SortingLayer = SortingLayer.Effects;
        // Catches taps beyond the list and closes it. It is added before the rows so that they lie
        // over it and get their own taps, and it is larger than the reference screen because it is
        // centred on the field, wherever that stands.
        var outside = new Node("Outside", popup).Sized(Screen.ReferenceSize * 4);
        var rows = Inset(popup, "Rows").Node.DockTop(0, Theme.FieldHeight);
        rows.Add(new LinearLayout(Axis.Vertical) { Padding = 12, Spacing = Theme.SmallGap, StretchesChildren = true, FitsContent = true });
        var option = new Template("Option", Option);
        var dropdown = field.Add(new Dropdown { Caption = caption, Popup = popup, Rows = rows, RowTemplate = option });
        // Bound only now, since the dropdown it closes has to exist first.
        Tappable(outside, dropdown.Close);
        return dropdown;

        // Builds one row of the template. The text is named LabelName, which is the child that the
        // Label extension looks up on a button.
        static void Option(Node row)
        {
            Card(row.Sized(0, 80), "Card");
            Label(row, LabelName).Fill(20, 4, 20, 8).Aligned(Anchor.Left);
            Tappable(row);
        }
    }

    private static Node Field(Node parent, string name) =>
        Surface(parent, name, "input_field").Sized(InputWidth, Theme.FieldHeight).Node;

    private static Image BarPictures(Node parent, string name, Color color)
    {
        var track = Surface(parent, name, "bar_track").Sized(320, Theme.BarHeight);
        return Surface(track.Node, "Fill", "bar_fill").Fill(3).Tinted(color);
    }
}
