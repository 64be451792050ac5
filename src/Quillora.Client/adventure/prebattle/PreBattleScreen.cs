using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>The widgets that the pre-battle screen and its guided copy have in common.</summary>
public sealed record PreBattleScreen
{
    /// <summary>The level's picture, darkened, behind everything.</summary>
    public required Image Backdrop { get; init; }

    /// <summary>Holds all the panels.</summary>
    public required Node Panels { get; init; }
    public required Image StageImage { get; init; }
    public required Text LevelName { get; init; }
    public required Text TeamName { get; init; }
    public required IReadOnlyList<MonsterIcon> Slots { get; init; }
    public required IReadOnlyList<MonsterIcon> Enemies { get; init; }

    /// <summary>The front, the pair, the back and the place of a boss; see <see cref="EnemyPreview"/>.</summary>
    public required IReadOnlyList<Node> EnemyRows { get; init; }
    public required MapLevelRewardPanel Rewards { get; init; }
    public required MonsterItemListPanel MonsterList { get; init; }
    public required GridLayout MonsterStrip { get; init; }
    public required Text ListHint { get; init; }
    public required Text EmptyListNote { get; init; }
    public required Text Cost { get; init; }
    public required Button TeamsButton { get; init; }
    public required Button StartButton { get; init; }
}
