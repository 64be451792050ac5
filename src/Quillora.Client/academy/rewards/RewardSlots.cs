namespace Quillora.Client.Academy;

/// <summary>A row of tiles, each with the picture and the quantity of one reward.</summary>
public sealed class RewardSlots
{
    public required IReadOnlyList<Node> resourceIconContainer;
    public required IReadOnlyList<Image> resourceIconImages;
    public required IReadOnlyList<Text> resourceNumText;

    /// <summary>Shows as many of a goal's rewards as there are slots, and hides the spare slots.</summary>
    public void Display(MissionData mission, Bundle icons) =>
        Display([.. mission.rewards.Select(reward => (reward.rewardId, reward.quantity))], icons);

    /// <summary>Shows the reward and then the bonus; without the bundle, only their quantities.</summary>
    public void Display(AssignmentData assignment, Bundle? icons) =>
        Display([(assignment.rewardId, assignment.rewardQuantity), (assignment.bonusId, assignment.bonusQuantity)], icons);

    private void Display(IReadOnlyList<(string ItemId, int Quantity)> rewards, Bundle? icons)
    {
        foreach (var (slot, container) in resourceIconContainer.Index())
        {
            container.Show(slot < rewards.Count);
            if (slot < rewards.Count)
            {
                resourceIconImages[slot].Sprite = icons?.LoadSprite(rewards[slot].ItemId);
                resourceNumText[slot].Value = RecordText.Decimal(rewards[slot].Quantity);
            }
        }
    }
}
