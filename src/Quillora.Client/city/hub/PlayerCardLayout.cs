/*
 * Builds the nodes of the card under a given parent and hands them to a PlayerCard, which fills
 * them on Refresh.
 */
using Quillora.Client.SignIn;

namespace Quillora.Client.City;

/// <summary>Lays out the player's card in the top left corner.</summary>
internal static class PlayerCardLayout
{
    /// <summary>
    /// The distance from the parent's top edge to the card's lower edge, for whatever is placed
    /// below it.
    /// </summary>
    public const float Bottom = Theme.Gap + PortraitSide;

    private const float PortraitSide = 160;

    public static PlayerCard Build(Node parent)
    {
        var card = new Node("PlayerCard", parent).Sized(640, PortraitSide).Pin(Anchor.TopLeft, 24, -Theme.Gap);
        var plate = Kit.Panel(card, "Plate").Fill(PortraitSide / 2, 8, 0, 8).Node;
        // The plate starts 80 in, behind the middle of the portrait. Another 96 puts the lines at
        // 176, which is 16 clear of the portrait's 160.
        var lines = Kit.Group(plate, "Lines").Fill(96, 20, 32, 28);
        // The insets of 160 and 44 keep the name clear of the level, 156 wide, and of the bar, 36
        // high. Markup is off, so a nickname appears as it was typed.
        var name = Kit.Heading(lines, "Nickname", size: 34).Aligned(Anchor.Left).CutToFit().Fill(0, 0, 160, 44);
        (name.HasMarkup, name.Wraps, name.MinFontSize) = (false, false, 12);
        var bar = Kit.Bar(lines, "Experience", Theme.Experience).DockBottom(36);

        return card.Add(new PlayerCard
        {
            playerProfileImage = ProfileImageLayout.Build(card, PortraitSide).Pin(Anchor.Left),
            playerUserNameText = name,
            playerLevelText = Kit.Heading(lines, "Level", size: Theme.BodySize).Aligned(Anchor.Right).Tinted(Theme.Gold)
                .Sized(156, 52).Pin(Anchor.TopRight),
            playerEXPBar = bar,
            playerEXPText = Kit.Heading(bar.Node, "Percentage", size: Theme.CaptionSize).Fill(-4),
        });
    }
}
