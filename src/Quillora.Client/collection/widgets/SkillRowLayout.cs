/*
 * Builds the templates for the two row kinds of a skill list, and a title that other layouts can
 * place. Level assembles a row from a badge with the level number, frames and lock, and a
 * description beside it, then hands these parts to a SkillDescriptionDisplay that fills them
 * later.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the rows of a skill list.</summary>
internal static class SkillRowLayout
{
    private const float RowHeight = 124;
    private const float BadgeWidth = 120;

    /// <summary>
    /// The first colour belongs to level 1. Each entry also produces one frame, so the colour and
    /// frame lists stay equally long and one index serves both.
    /// </summary>
    private static readonly Color[] LevelColors = [Theme.Text, Theme.Good, Theme.Mana, Color.Parse("#d2a6ff"), Theme.Gold];
    /// <summary>
    /// Three states share plain white, so only a disabled row is tinted. SkillList disables the
    /// rows of levels not yet reached.
    /// </summary>
    private static readonly ControlColors RowColors = new(Color.White, Color.White, Color.White, Disabled: new(0.86f, 0.86f, 0.9f));

    public static Template NameRow { get; } =
        new("SkillNameListItem", root => Kit.Label(root.Sized(0, RowHeight), "Name").Tinted(Theme.MutedText));

    public static Template LevelRow { get; } = new("SkillLevelListItem", Level);

    /// <summary>The skill's name behind a symbol, at the left of its parent.</summary>
    public static Text Title(Node parent)
    {
        Kit.Icon(parent, "SkillIcon", "icon_sword", 52).Pin(Anchor.Left, Theme.SmallGap);
        return Kit.Heading(parent, "SkillName", size: 36).Fill(72, 0, 0, 0).Aligned(Anchor.Left).Tinted(Theme.Gold);
    }

    private static void Level(Node root)
    {
        Kit.Card(root.Sized(0, RowHeight), "Card");
        var badge = Kit.Inset(root, "Badge").Node.DockLeft(BadgeWidth, 14, 16);
        // The frames lie on top of each other at the foot of the badge and start hidden;
        // Initialize shows the one that matches the level.
        var frames = LevelColors.Select(color => Kit.Surface(badge, "Frame", "bar_fill").DockBottom(12, 12, 20).Tinted(color).Hide()).Nodes();
        // SkillList looks for the Button on the row's root, so the tappable part has to stay on
        // this node.
        Kit.Tappable(root, swell: 0).Colors = RowColors;
        root.Add(new SkillDescriptionDisplay
        {
            levelText = Kit.Heading(badge, "Level", size: 30).Fill(6, 4, 6, 20),
            descriptionText = Kit.Label(root, "Description", size: Theme.CaptionSize)
                .Fill(BadgeWidth + 30, 6, 20, 10).Aligned(Anchor.Left),
            levelColorList = LevelColors,
            skillLevelFrameList = frames,
            lockedIcon = Kit.Icon(badge, "Lock", "icon_lock", 44).Pin(Anchor.TopLeft, -12, 14).Hide(),
            lockedSkillColor = Theme.DisabledText,
            unlockedSkillColor = Theme.Text,
        });
    }
}
