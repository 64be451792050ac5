namespace Quillora.Client.Ui;

public static partial class Kit
{
    private const float ButtonSwell = 0.04f;
    private const string LabelName = "Label";

    /// <summary>A button with a label. Bind an action here, or later through its <see cref="Engine.Button.OnClick"/>.</summary>
    public static Button Button(Node parent, string name, string? stringId, Action? action = null, ButtonStyle style = ButtonStyle.Ordinary)
    {
        var picture = style switch
        {
            ButtonStyle.Primary => "button_gold",
            ButtonStyle.Danger => "button_red",
            ButtonStyle.Positive => "button_green",
            _ => "button_blue",
        };
        var face = Surface(parent, name, picture).Sized(Theme.ButtonSize).Node;
        Heading(face, LabelName, stringId, 36).Fill(20, 6, 20, 14);
        return Tappable(face, action, ButtonSwell);
    }

    public static Button PrimaryButton(Node parent, string name, string? stringId, Action? action = null) =>
        Button(parent, name, stringId, action, ButtonStyle.Primary);

    /// <summary>A round button with an icon.</summary>
    public static Button IconButton(Node parent, string name, string icon, Action? action = null, float side = 104)
    {
        var face = Icon(parent, name, "button_round", side).Node;
        Picture(face, "Icon", icon).Span(new Vector2(0.2f, 0.23f), new Vector2(0.8f, 0.83f));
        return Tappable(face, action, 2 * ButtonSwell);
    }

    public static Button CloseButton(Node parent, string name, Action? action = null) =>
        Tappable(Picture(parent, name, "button_close"), action, 2 * ButtonSwell);

    /// <summary>Makes any node a button: a tile, a row, a building.</summary>
    public static Button Tappable(IHasNode target, Action? action = null, float swell = 0.02f)
    {
        var button = target.Node.Add(new Button { Swell = swell });
        if (action is not null)
        {
            button.OnClick.Bind(action);
        }

        return button;
    }

    public static Tab Tab(Node parent, string name, string? stringId, Action? action = null)
    {
        var image = Surface(parent, name, "tab_off").Sized(Theme.TabSize);
        var frame = Surface(image.Node, "Frame", "tab_on").Hide().Node;
        var label = Heading(image.Node, LabelName, stringId, Theme.BodySize).Fill(16, 8, 16, 4);
        return new Tab(Tappable(image, action), image, frame, label);
    }

    /// <summary>Adds the helper that frames the selected one of a bar's tabs.</summary>
    public static TabHelperScript TabMarker(Node bar, IReadOnlyList<Tab> tabs) => bar.Add(new TabHelperScript
    {
        frameContainerList = [.. tabs.Select(tab => tab.Frame)],
        buttonTabsImageList = [.. tabs.Select(tab => tab.Image)],
    });

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Text Label(this Button button) => button.Node.Child(LabelName)!.Require<Text>();

    /// <summary>Lets the label grey out with the button.</summary>
    public static ButtonHandler WithHandler(this Button button) =>
        button.Node.Add(new ButtonHandler { button = button, buttonLabel = button.Label() });

    /// <summary>Replaces the actions that code has added to a button.</summary>
    public static void Listen(this Button button, params Action[] actions)
    {
        button.OnClick.RemoveAll();
        foreach (var action in actions)
        {
            button.OnClick.Add(action);
        }
    }

    /// <summary>Puts an icon at the left of a button's label.</summary>
    public static Button WithIcon(this Button button, string icon)
    {
        Icon(button.Node, "Icon", icon, 56).Pin(Anchor.Left, 20, 4);
        button.Label().Fill(80, 6, 20, 14);
        return button;
    }
}
