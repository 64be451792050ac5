namespace Quillora.Client.Ui;

// A text fills its parent until it is placed. With a string id it is fixed; without one the controller writes it.
public static partial class Kit
{
    /// <summary>Extra bold and outlined: titles, names, numbers and all that stands on a picture.</summary>
    public static Text Heading(Node parent, string name, string? stringId = null, float size = Theme.HeadingSize)
    {
        var text = Label(parent, name, stringId, size);
        text.FontName = Theme.HeaderFont;
        text.HasOutline = true;
        return text;
    }

    public static Text Label(Node parent, string name, string? stringId = null, float size = Theme.BodySize)
    {
        var text = Group(parent, name).Add(new Text { FontName = Theme.ContentFont, FontSize = size, OutlineColor = Theme.Ink });
        if (stringId is not null)
        {
            text.Node.Add(new LocalizedLabel(text, stringId));
        }

        return text;
    }

    /// <summary>Small and muted.</summary>
    public static Text Caption(Node parent, string name, string? stringId = null) =>
        Label(parent, name, stringId, Theme.CaptionSize).Tinted(Theme.MutedText);

    /// <summary>A title on a banner. Place the banner, which is the text's parent.</summary>
    public static Text Ribbon(Node parent, string name, string? stringId, float width = 640)
    {
        var banner = Surface(parent, name + "Ribbon", "ribbon").Sized(width, 96);
        return Heading(banner.Node, name, stringId).Fill(88, 8, 88, 22);
    }

    /// <summary>An icon with a number beside it, centred together. Place the pair, which is the text's parent.</summary>
    public static Text Price(Node parent, string name, string icon, float size = Theme.BodySize)
    {
        var pair = Row(parent, name + "Row", Theme.SmallGap).Sized(size * 7, size * 1.5f);
        Icon(pair, name + "Icon", icon, size * 1.5f);
        return Heading(pair, name, size: size).Sized(0, size * 1.5f).FitWidth();
    }

    /// <summary>For a text from the server, which may be of any length: what does not fit at the smallest size is cut.</summary>
    public static Text CutToFit(this Text text)
    {
        text.Cuts = true;
        return text;
    }

    public static Text Aligned(this Text text, Vector2 alignment)
    {
        text.Alignment = alignment;
        return text;
    }
}
