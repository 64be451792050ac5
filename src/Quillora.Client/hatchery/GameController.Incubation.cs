using Quillora.Rules;

namespace Quillora.Client.Frame;

// The hatchery's prices and its choice of an incubator.
public sealed partial class GameController
{
    public int CalculateIncubatingCost(ItemData egg, bool isEnableTome) =>
        IncubationRules.Cost(egg.sellingPrice, egg.properties.rarity, isEnableTome);

    public int CalculateIncubatingAccelerateCost(PlayerHatcheryData slot) => IncubationRules.AccelerateCost(
        slot.hatchTimeSeconds - TimeHelper.CurrentUnixTime(), gameConfig.BASE_HATCHING_TIME, gameConfig.ACCELERATE_COST);

    /// <summary>The first unlocked incubator without an egg, or null.</summary>
    public PlayerHatcheryData? FindEmptyIncubator() =>
        playerHatcheryDataRepository.Sort().FirstOrDefault(slot => slot.state != PlayerHatcheryData.StateLocked && slot.egg.id is null);
}
