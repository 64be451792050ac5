/*
 * Shows one reward as a picture with its quantity; Initialize fills it and connects the button to
 * the popup, and PlayAnim starts the reveal.
 */
namespace Quillora.Client.Adventure;

/// <summary>One icon of a reward strip.</summary>
public sealed class RewardItem : Component
{
    public const string displayRewards = "DisplayRewards";

    public required Image image;
    public required Text quantityText;
    public required Button popupButton;
    public Node? itemPopup;
    public required Animator anim;

    public MapRewardData? mapRewardData;

    public void Initialize(Sprite? sprite, MapRewardData mapRewardData)
    {
        this.mapRewardData = mapRewardData;
        image.Sprite = sprite;
        // A quantity of 1 or less leaves the text blank.
        quantityText.Value = mapRewardData.quantity > 1 ? Localize("reward_quantity", mapRewardData.quantity) : "";
        popupButton.OnClick.Add(ShowItemPopup);
        Node.Scale = Vector2.One;
        // A currency hides its own icon; a later Show, as in the AddRewardItem that takes
        // isDisplayed, overrides this.
        if (mapRewardData.type == GameController.ItemCurrency)
        {
            this.Hide();
        }
    }

    public void ShowItemPopup() => itemPopup?.Show();

    public void PlayAnim(int clipIndex)
    {
        if (clipIndex == 0)
        {
            anim.Play(displayRewards);
        }
    }
}
