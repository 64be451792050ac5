using Quillora.Client.Collection;
using Quillora.Client.Hatchery;

namespace Quillora.Client.Shop;

/// <summary>The widgets of the egg draw.</summary>
public sealed record GachaView
{
    public required HatchStage stage { get; init; }

    /// <summary>The stage's skip button, which the draw hides while a rare monster is revealed.</summary>
    public required Button skipGachaButton { get; init; }

    /// <summary>The empty hall, behind the results.</summary>
    public required Node animationCanvasBG { get; init; }
    public required RewardMonsterPanel rewardMonsterPanelScript { get; init; }
    public required Node multiGachaPanel { get; init; }
    public required Button closeButton { get; init; }
    public required Node fiveRollGachaCollectionGrid { get; init; }
    public required Node tenRollGachaCollectionGrid { get; init; }
    public required IReadOnlyList<MonsterIcon> fiveRollGachaIcons { get; init; }
    public required IReadOnlyList<MonsterIcon> tenRollGachaIcons { get; init; }
    public required Template monsterListItem { get; init; }
}
