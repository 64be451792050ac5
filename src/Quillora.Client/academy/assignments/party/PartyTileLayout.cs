/*
 * Builds the nodes of three kinds of tile and attaches to each the component that drives it. Slot
 * and Enemy start from Tile, which makes the ground, portrait, frames and element symbols they
 * share. Candidate wraps the collection's monster tile instead and adds a glow and the element's
 * name.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Academy;

/// <summary>Lays out the tiles of an assignment: the party's slots, the enemies, and the monsters to choose from.</summary>
internal static class PartyTileLayout
{
    public const float CandidateSide = 136;

    /// <summary>The element's name below a candidate's tile.</summary>
    public const float CandidateNameHeight = 32;

    /// <summary>
    /// The placeholder starts shown, the portrait and level hidden, so the slot looks empty before
    /// its first Initialize. The stars scale with the tile: a side of 200 gives them 36.
    /// </summary>
    public static AcademyPlayerMonsterListItem Slot(Node parent, string name, float side)
    {
        var (tile, portrait, element) = Tile(parent, name, side);
        return tile.Add(new AcademyPlayerMonsterListItem
        {
            elementController = element,
            monsterPortraitImage = portrait,
            placeHolderImage = Kit.Picture(tile, "Empty", "icon_plus").Square(0.5f, 0.5f, 0.4f).Tinted(Color.White.WithAlpha(0.8f)),
            levelText = Kit.Heading(tile, "Level", size: Theme.CaptionSize).DockTop(36, 6, 12).Aligned(Anchor.Right).Hide(),
            resoController = StarsLayout.Build(tile, "Stars", side * 0.18f, onPlate: true).Pin(Anchor.Bottom, 0, 2),
        });
    }

    public static AcademyEnemyMonsterListItem Enemy(Node parent, string name, float side)
    {
        var (tile, portrait, element) = Tile(parent, name, side);
        // Mirrors the portrait alone, so the tick and the element symbol keep their sides.
        portrait.Node.Scale = new Vector2(-1, 1);
        return tile.Add(new AcademyEnemyMonsterListItem
        {
            elementController = element,
            monsterPortraitImage = portrait,
            tickImage = Kit.Picture(tile, "Countered", "icon_tick").Square(0.78f, 0.2f, 0.5f).Hide(),
        });
    }

    /// <summary>
    /// The root is 136 wide and 136 + 32 = 168 high. The tile is pinned to the top, which leaves
    /// the lowest 32 for the name.
    /// </summary>
    public static void Candidate(Node root)
    {
        root.Sized(CandidateSide, CandidateSide + CandidateNameHeight);
        var icon = MonsterTileLayout.Layout(new Node("Tile", root).Sized(CandidateSide).Pin(Anchor.Top));
        var glow = Kit.Highlight(icon.tick.Node.Parent!, "Chosen").Show();
        // Takes over the tick's position among its siblings, so the glow comes just before the
        // tick.
        glow.Node.SiblingIndex = icon.tick.Node.SiblingIndex;
        // Hangs on the tick's node, so that ticking the tile lights the glow with no further call.
        // The sprite has to be handed over here, before the next line empties the glow.
        icon.tick.Node.Add(new WhileShown { Target = glow, Picture = glow.Sprite });
        glow.Sprite = null;
        var name = Kit.Caption(root, "ElementName").DockBottom(CandidateNameHeight);
        name.Node.Tag = ScrollRectHelper.RowTag;
        root.Add(new AssignmentMonsterListItem { icon = icon, elementController = root.Add(new ElementController { elementText = name }) });
    }

    /// <summary>
    /// The portrait starts hidden; the slot or enemy shows it once it has a monster.
    /// </summary>
    private static (Node Tile, Image Portrait, ElementController Element) Tile(Node parent, string name, float side)
    {
        var tile = Kit.Surface(parent, name, "tile").Sized(side).Tinted(Theme.Ink.WithAlpha(0.6f)).Node;
        var ground = Kit.Surface(tile, "Ground", null);
        var portrait = Kit.Picture(tile, "Image").Square(0.5f, 0.5f, 0.9f).Hide();
        var frames = ElementLayout.Markers(tile, "Frame", "frame");
        // Pairs by position, so the frames and the tile pictures must list the elements in the
        // same order. The shown frame then also decides the picture of the ground.
        foreach (var (frame, picture) in frames.Zip(Art.ByElement("tile")))
        {
            frame.Add(new WhileShown { Target = ground, Picture = picture });
        }

        var symbols = ElementLayout.Markers(Kit.Picture(tile, "Element").Square(0.15f, 0.85f, 0.34f).Node, "Icon", "element");
        return (tile, portrait, tile.Add(new ElementController { elements = symbols, panelElements = frames }));
    }
}
