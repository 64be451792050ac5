namespace Quillora.Client.Shop;

/// <summary>Holds the button for reward adverts.</summary>
public sealed class SpecialsManager : Component
{
    public Button? rewardAdButton;

    /// <summary>The button's action. The game shows no adverts.</summary>
    public void ViewRewardAds()
    {
    }
}
