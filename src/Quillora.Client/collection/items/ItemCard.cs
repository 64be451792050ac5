/*
 * Switches the storehouse's card between a selected stack and an empty state. Describe and Clear
 * set the same widgets in opposite ways, so a caller can go from one stack to the next without
 * clearing first. A widget added to one of them needs its counterpart in the other.
 */
namespace Quillora.Client.Collection;

/// <summary>The card that describes the selected stack, with its Use and Sell buttons.</summary>
public sealed class ItemCard
{
    public required Image itemImage;
    public required Image vacancyImage;
    public required Text itemText;
    public required Text itemDescription;

    /// <summary>The backgrounds, numbered like the frames of an <see cref="ItemIcon"/>.</summary>
    public required IReadOnlyList<Node> itemCardPanels;
    public required ResonanceStarController resonanceStarControllerScript;
    public required ButtonHandler useButtonHandler;
    public required ButtonHandler sellButtonHandler;

    /// <summary>
    /// The image is shown even when the picture is null.
    /// </summary>
    public void Describe(ItemData stack, Sprite? picture)
    {
        vacancyImage.Hide();
        itemImage.Show().Sprite = picture;
        ItemIcon.ShowKind(stack, itemCardPanels, resonanceStarControllerScript);
        itemText.Value = stack.nameText;
        itemDescription.Value = stack.descriptionText;
        // Use is open to eggs and consumables; Sell depends on the price alone, so a stack priced
        // 0 cannot be sold.
        useButtonHandler.SetInteractable(stack.type is GameController.ItemEgg or GameController.ItemConsumable);
        sellButtonHandler.SetInteractable(stack.sellingPrice != 0);
    }

    /// <summary>
    /// The last sprite stays assigned to the hidden image until Describe replaces it.
    /// </summary>
    public void Clear()
    {
        vacancyImage.Show();
        itemImage.Hide();
        itemCardPanels.ShowOnly(ItemIcon.PlainFrame);
        resonanceStarControllerScript.HideResonance();
        itemText.Value = itemDescription.Value = "";
        useButtonHandler.SetInteractable(false);
        sellButtonHandler.SetInteractable(false);
    }
}
