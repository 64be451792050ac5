/*
 * Builds the node tree of one level row and hands the pieces to a MapAreaLevelListItem, through
 * which later code reaches them. The world map's pooled list takes Template for its rows, and
 * MapManager then fills in names, energy, lock and enemies. Build knows nothing of a level, so
 * what it sets is a row's blank state.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>Lays out a row of an area's level list.</summary>
internal static class LevelRowLayout
{
    /// <summary>
    /// Enemies beyond the fourth get no tile: the map pairs tiles with enemies and stops at the
    /// shorter list.
    /// </summary>
    private const int EnemyTiles = 4;
    private const float TileSide = 136;
    private const float TextWidth = 344;

    public static Template Template { get; } = new(GameController.TagMapAreaLevelListItem, Build);

    private static void Build(Node root)
    {
        var card = Kit.Card(root.Sized(0, 168), "Card").Node;
        var name = Kit.Heading(card, "LevelName", size: Theme.BodySize).Sized(TextWidth, 88).Pin(Anchor.TopLeft, 28, -12);
        Kit.Icon(card, "EnergyIcon", "icon_energy", 48).Pin(Anchor.BottomLeft, 24, 22);
        var energy = Kit.Heading(card, "Energy", size: Theme.BodySize).Sized(64, 48).Pin(Anchor.BottomLeft, 76, 22);
        var marker = Kit.Heading(card, "New", "map_level_new", 34).Sized(168, 48).Pin(Anchor.BottomLeft, 140, 22);

        // Starts at 344 + 32 = 376 to clear the texts, and ends 232 from the right, past the
        // battle button's 192 + 24 = 216.
        var enemies = Kit.Row(card, "Enemies", Theme.SmallGap, Anchor.Right).Fill(TextWidth + 32, 0, 232, 4);
        var battle = Kit.PrimaryButton(card, "Battle", "map_level_battle").Sized(192, 96).Pin(Anchor.Right, -24, 2);
        var body = Kit.Tappable(card, swell: 0);
        body.Colors = new ControlColors(Color.White, Color.White, Color.White, Disabled: new Color(0.66f, 0.64f, 0.74f));

        root.Add(new MapAreaLevelListItem
        {
            levelNameText = name.Aligned(Anchor.Left),
            energyText = energy.Aligned(Anchor.Left),
            baseButton = body,
            battleButtonHandler = battle.Node.Add(new ButtonHandler
            {
                button = battle,
                buttonLabel = battle.Label(),

                // The lock takes the label's place.
                disabledLabelColor = Color.Clear,
            }),
            lockIcon = Kit.Icon(root, "Lock", "icon_lock", 64).Pin(Anchor.Right, -88, 6).Node,
            newLevelText = marker.Aligned(Anchor.Left).Tinted(Theme.Gold).Hide(),
            textHighlightAnimator = Pulse(root, marker),
            monsterIconList = [.. Enumerable.Range(0, EnemyTiles).Select(_ => MonsterTileLayout.Build(enemies, "Enemy", TileSide))],
        });
    }

    private static Animator Pulse(Node root, Text marker)
    {
        // Stays disabled until the row's level is marked as new. The clip's event at 0 shows the
        // hidden marker, so the pulse needs no other call to reveal it.
        var animator = root.Add(new Animator { Enabled = false });
        animator.AddState(new Clip(MapAreaLevelListItem.textHighlightAnim, 1) { Loops = true }
            .Event(0, () => marker.Show())
            .Scale(marker, (0, 1), (0.5f, 1.18f), (1, 1)));
        return animator;
    }
}
