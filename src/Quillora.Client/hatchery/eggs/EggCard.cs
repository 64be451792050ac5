using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

/// <summary>One egg in large: its picture on its element's tile, its rarity, its name and its element.</summary>
public sealed class EggCard : Component
{
    public required Image eggImage;
    public required Text descriptionText;

    /// <summary>The tile for no element, then one per element.</summary>
    public required IReadOnlyList<Node> eggIconFrames;
    public required ElementController elementControllerScript;
    public required ResonanceStarController resonanceStarControllerScript;

    /// <summary>Marks the slot chosen in a grid of eggs and shows its egg here, if there is one; returns the egg.</summary>
    public ItemData? ShowChosen(EggGrid grid, int slotIndex, ItemData? egg, Sprite? picture)
    {
        grid.Highlight(slotIndex);
        if (egg is not null)
        {
            Display(egg, picture);
        }

        return egg;
    }

    public void Display(ItemData egg, Sprite? picture)
    {
        var element = egg.properties.element;
        eggImage.Show().Sprite = picture;
        descriptionText.Value = egg.nameText;
        eggIconFrames.ShowOnly(element + 1);
        elementControllerScript.DisplayFrameElement(element);
        elementControllerScript.DisplayElement(element);
        resonanceStarControllerScript.DisplayResonance(egg.properties.rarity);
    }
}
