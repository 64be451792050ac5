namespace Quillora.Client.Collection;

/// <summary>Lays out the place of a monster's figure. Its pivot is at the feet; at scale 1 a figure is up to 512 high.</summary>
internal static class FigureSlotLayout
{
    private const int InfoSortOrder = 4;

    private static readonly Vector2 TapArea = new(400, 420);

    // Every size class but the giants' shrinks the shadow to less than a third.
    private static readonly Vector2 GiantShadow = new(1400, 340);

    public static PlayerFieldMonster Build(Node parent, string name, float scale = 1, bool withInfo = false, bool facingLeft = false)
    {
        var root = new Node(name, parent) { Pivot = Anchor.Bottom }.Sized(TapArea * scale);
        var shadow = Kit.Surface(new Node("Ground", root).Pin(Anchor.Bottom), "Shadow", "shadow").Sized(GiantShadow * scale).Hide();
        new Node(PlayerFieldMonster.AnchorName, root).Pin(Anchor.Bottom).Scaled(scale);
        var info = new Node("Info", root).Sized(320, 80).Pin(Anchor.Bottom, 0, TapArea.Y * scale);
        var slot = root.Add(new PlayerFieldMonster { shadow = shadow.Node, monsterInfoCanvas = info });
        if (withInfo)
        {
            info.SortingOrder = InfoSortOrder;
            slot.monsterNameText = Kit.Heading(info, "Name", size: Theme.BodySize).DockTop(44);
            slot.resoStarController = StarsLayout.Build(info, "Stars").Pin(Anchor.Bottom, 0, 6);
        }

        if (facingLeft)
        {
            root.Scale = info.Scale = new Vector2(-1, 1);
        }

        return slot;
    }
}
