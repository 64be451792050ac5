namespace Quillora.Client.Academy;

/// <summary>The widgets that the assignment panel and the result panel both have.</summary>
public sealed class AssignmentSheetView
{
    public required Image mainBackGroundImage;
    public required Image backgroundImage;
    public required Text battleMapTitleText;
    public required Text skillLevelText;

    /// <summary>Shows the element that counters the first enemy.</summary>
    public required ElementController elementController;
    public required IReadOnlyList<AcademyPlayerMonsterListItem> playerMonsterList;
    public required ChanceMeter chanceMeter;

    /// <summary>The reward, then the bonus.</summary>
    public required RewardSlots rewardSlots;
}
