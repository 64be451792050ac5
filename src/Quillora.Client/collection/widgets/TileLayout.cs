namespace Quillora.Client.Collection;

/// <summary>What the layouts of all tiles share.</summary>
internal static class TileLayout
{
    public const float Side = 160;
    public const string ContentName = "Content";
    public const string HighlightName = "HighlightImage";

    /// <summary>The part of a tile that takes the pointer.</summary>
    public static Node Content(Node root) => Kit.Group(root, ContentName);

    /// <summary>The gesture handler on a tile's content.</summary>
    public static THandler Handler<THandler>(Node tile) where THandler : BaseHandler =>
        (tile.Find(ContentName) ?? tile).Require<THandler>();

    /// <summary>The part that a list hides while it is out of view. A drag that began on the tile outlasts that.</summary>
    public static Node Face(Node content)
    {
        var face = Kit.Group(content, "Face");
        face.Tag = ScrollRectHelper.RowTag;
        return face;
    }
}
