namespace Quillora.Client.Ui;

public static partial class Kit
{
    // A little over 1920 x 1440: screens just wider than 16:9 get no side bars.
    private static readonly Vector2 PlaceSize = new(1932, 1449);

    /// <summary>A full-screen place. Without a picture's name the controller supplies the sprite.</summary>
    public static Image Backdrop(Node parent, string name, string? picture = null) =>
        new Node(name, parent).Sized(PlaceSize).Add(new Image { Sprite = Find(picture), Fit = ImageFit.Cover });

    /// <summary>A picture that keeps its shape, at its natural size. Without a picture's name the controller supplies the sprite.</summary>
    public static Image Picture(Node parent, string name, string? picture = null)
    {
        var sprite = Find(picture);
        return new Node(name, parent).Sized(sprite?.Size ?? new Vector2(128)).Add(new Image { Sprite = sprite, Fit = ImageFit.Contain });
    }

    public static Image Icon(Node parent, string name, string? picture, float side = 64) => Picture(parent, name, picture).Sized(side);

    /// <summary>A picture stretched over its parent, by nine slices if it has them.</summary>
    public static Image Surface(Node parent, string name, string? picture) => Group(parent, name).Add(new Image { Sprite = Find(picture) });

    /// <summary>A picture that covers its parent and keeps its shape. The controller supplies the sprite.</summary>
    public static Image Landscape(Node parent, string name) => Group(parent, name).Add(new Image { Fit = ImageFit.Cover });

    /// <summary>The slowly turning rays behind something precious.</summary>
    public static Image Rays(Node parent, float side, Color color, float turnSeconds, bool isUnscaled = false) =>
        Icon(parent, "Rays", "rays", side).Tinted(color).Turning(turnSeconds, isUnscaled);

    /// <summary>The indigo panel with the gold line; fills its parent and takes taps.</summary>
    public static Image Panel(Node parent, string name) => Surface(parent, name, "panel").Blocking();

    /// <summary>A dark well for lists and values; fills its parent.</summary>
    public static Image Inset(Node parent, string name) => Surface(parent, name, "panel_inset");

    /// <summary>A raised row or card; fills its parent.</summary>
    public static Image Card(Node parent, string name) => Surface(parent, name, "panel_card");

    /// <summary>Darkens all that lies behind and takes its taps.</summary>
    public static Image Dim(Node parent, string name) => Group(parent, name).Add(Image.Solid(Theme.Dim)).Blocking();

    /// <summary>The hidden glowing outline of a selected tile or row.</summary>
    public static Image Highlight(Node parent, string name) => Surface(parent, name, "highlight_frame").Fill(-12).OutsideLayout().Hide();

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Keeps a picture turning clockwise, once round in so many seconds.</summary>
    public static Image Turning(this Image image, float seconds, bool isUnscaled = false)
    {
        var turn = new Clip("Turn", seconds) { Loops = true }.Rotation(image, (0, 0), (seconds, -360, Ease.Linear));
        image.Node.Add(new Animator { IsUnscaled = isUnscaled }).AddState(turn);
        return image;
    }

    /// <summary>Places a picture by fractions of its parent, so that it grows with it.</summary>
    public static Image Square(this Image picture, float centreX, float centreY, float side) =>
        picture.Span(new Vector2(centreX - (side / 2), centreY - (side / 2)), new Vector2(centreX + (side / 2), centreY + (side / 2)));

    public static Image Blocking(this Image image)
    {
        image.BlocksInput = true;
        return image;
    }

    private static Sprite? Find(string? picture) => picture is null ? null : Art.Get(picture);
}
