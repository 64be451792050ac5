using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

/// <summary>Lays out the large egg, and the lines that stand beside it.</summary>
internal static class EggCardLayout
{
    public const float Width = 480;
    private const float TileSide = 320;
    private static readonly Color GroundShade = new(0.56f, 0.52f, 0.68f);

    public static EggCard Build(Node parent)
    {
        var root = new Node("EggCard", parent).Sized(Width, 480);
        var tile = new Node("Tile", root).Sized(TileSide).Pin(Anchor.Top);
        List<Node> tiles = [Kit.Surface(tile, "Plain", "tile_neutral").Node, .. Grounds(tile)];
        var element = ElementLayout.Badge(root, "Element").Pin(Anchor.Bottom);
        element.panelElements = Frames(tile);
        return root.Add(new EggCard
        {
            eggImage = Rocking(Kit.Icon(tile, "Egg", null, 272).At(0, 10)).Hide(),
            descriptionText = Kit.Heading(root, "EggName").DockBottom(64, 60),
            eggIconFrames = tiles,
            elementControllerScript = element,
            resonanceStarControllerScript = StarsLayout.Build(tile, "Stars", 64).Pin(Anchor.Bottom, 0, -28),
        });
    }

    /// <summary>The hidden tiles of the elements, dark enough for an egg of the same colour to stand out.</summary>
    public static List<Node> Grounds(Node parent)
    {
        var tiles = ElementLayout.Markers(parent, "Ground", "tile");
        tiles.ForEach(tile => tile.Require<Image>().Color = GroundShade);
        return tiles;
    }

    /// <summary>The hidden frames of the elements, enlarged as much as the square tile that they lie on.</summary>
    public static List<Node> Frames(Node tile) =>
        ElementLayout.Markers(new Node("Frames", tile).Sized(TileLayout.Side).Scaled(tile.Size.X / TileLayout.Side), "Frame", "frame");

    /// <summary>Makes an egg stir now and then.</summary>
    public static Image Rocking(Image egg)
    {
        var clip = new Clip("Stir", 3.2f) { Loops = true }.Rotation(egg, (2.2f, 0), (2.4f, 5), (2.65f, -5), (2.9f, 3), (3.2f, 0));
        egg.Node.Add(new Animator()).AddState(clip);
        return egg;
    }

    /// <summary>Fills a strip with a caption at its left and an amount of gold at its right.</summary>
    public static Text GoldLine(Node strip, string name, string captionId)
    {
        Kit.Label(strip, "Caption", captionId).Fill(24, 4, 240, 4).Aligned(Anchor.Left).Tinted(Theme.MutedText);
        var amount = Kit.Price(strip, name, "icon_gold", 36);
        amount.Node.Parent!.Pin(Anchor.Right, -24).Require<LinearLayout>().Alignment = Anchor.Right;
        return amount;
    }

    /// <summary>Fills a well with the socket for a tome and a hint. The tome's picture is a child of the socket.</summary>
    public static Image TomeSocket(Node well, string hintId)
    {
        var socket = Kit.Icon(well, "Tome", "tile_neutral", 176).Pin(Anchor.Left, 24).Node;
        Kit.Label(well, "Hint", hintId, 28).Fill(224, 16, 24, 16).Aligned(Anchor.Left);
        return Kit.Icon(socket, "TomePicture", null, 152).Hide();
    }

    /// <summary>The faded book in a socket that holds no tome.</summary>
    public static Image NoTome(Image tomePicture) =>
        Kit.Icon(tomePicture.Node.Parent!, "NoTome", "icon_tome", 112).Tinted(Color.White.WithAlpha(0.35f));
}
