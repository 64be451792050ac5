namespace Quillora.Client.Frame;

/// <summary>The strip across the top of a screen: the back button, the title and the currency bar.</summary>
public sealed record TopBar(Node Root, Button BackButton, Text Title, ResourcePanel Resources)
{
    /// <summary>A screen's content starts this far below the top.</summary>
    public const float Height = 128;

    private const float TitleLeft = 160;

    /// <summary>Without the currencies the right of the strip is free for the screen's own widgets.</summary>
    public static TopBar Build(Node parent, string? titleId, bool showsCurrencies = true)
    {
        var root = Kit.Group(parent, "TopBar").DockTop(Height);
        root.Add(Image.Solid(Theme.Ink.WithAlpha(0.72f)));
        Kit.Group(root, "Line").DockBottom(3).Add(Image.Solid(Theme.Gold.WithAlpha(0.55f)));

        var back = Kit.IconButton(root, "Back", "icon_back").Pin(Anchor.Left, Theme.Margin);
        var title = Kit.Heading(root, "SceneTitle", titleId, Theme.TitleSize).Aligned(Anchor.Left);
        title.Fill(TitleLeft, Theme.SmallGap, ResourcePanelLayout.Width + (3 * Theme.Margin), Theme.SmallGap);
        var resources = ResourcePanelLayout.Build(root).Show(showsCurrencies);
        resources.backButton = back;
        return new TopBar(root, back, title, resources);
    }

    /// <summary>Puts an icon behind the back button, for a screen that hides the button at times.</summary>
    public TopBar WithEmblem(string icon)
    {
        Kit.Icon(Root, "Emblem", icon, 72).Pin(Anchor.Left, Theme.Margin + Theme.Gap).Node.SiblingIndex = 0;
        return this;
    }

    public void OnBack(Action leave) => BackButton.OnClick.Bind(leave);
}
