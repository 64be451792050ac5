namespace Quillora.Client.Academy;

/// <summary>What the rows of goals and of assignments have in common.</summary>
internal static class BoardRowLayout
{
    public const float TextLeft = 160;

    /// <summary>Gives the row its card. The list hides the card, not the row, while it is out of view.</summary>
    public static Node Card(Node row)
    {
        var card = Kit.Card(row.Sized(0, 152), "Content").Node;
        card.Tag = ScrollRectHelper.RowTag;
        return card;
    }

    public static Node Medallion(Node card) =>
        Kit.Icon(card, "Medallion", "disc", 112).Tinted(Theme.Ink.WithAlpha(0.6f)).Pin(Anchor.Left, 24, 2).Node;

    public static Text Title(Node card) => Kit.Heading(card, "Title", size: 36).Aligned(Anchor.Left).Fill(TextLeft, 20, 600, 76);

    /// <summary>The green line of a row that can be claimed. While it shows, the row's button is gold.</summary>
    public static Text Completed(Node card, Button button, float left)
    {
        var text = Kit.Heading(card, "Completed", "academy_completed_label", 30).Tinted(Theme.Good).Aligned(Anchor.Left);
        text.Fill(left + 52, 80, 600, 24).Hide();
        Kit.Icon(text.Node, "Tick", "icon_tick", 44).Pin(Anchor.Left, -52);

        var face = button.Node.Require<Image>();
        text.Node.Add(new WhileShown { Target = face, Picture = Art.Get("button_gold"), Otherwise = face.Sprite });
        return text;
    }

    public static RewardSlots Rewards(Node card, int count) =>
        RewardSlotLayout.Build(Kit.Row(card, "Rewards", 12, Anchor.Right).DockRight(360, 312), count, 116);

    public static Button Button(Node card) => Kit.Button(card, "Go", null).Sized(256, 92).Pin(Anchor.Right, -28, 2);
}
