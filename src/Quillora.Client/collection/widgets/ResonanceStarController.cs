namespace Quillora.Client.Collection;

/// <summary>A row of stars: a resonance out of its maximum, or a plain count such as a rarity. It starts with none shown.</summary>
public sealed class ResonanceStarController : Component
{
    public required IReadOnlyList<Node> goldStars;
    public required IReadOnlyList<Node> greyStars;
    public required IReadOnlyList<Image> goldStarsImg;
    public required IReadOnlyList<Image> greyStarsImg;
    public IReadOnlyList<Node> goldStarsParent = [];
    public IReadOnlyList<Node> greyStarsParent = [];
    public IReadOnlyList<Node> compactGoldStars = [];
    public IReadOnlyList<Node> compactGreyStars = [];

    /// <summary>Switches the slots with the stars, so that a centring layout counts only those in use.</summary>
    public bool isUseCentreAlignment;

    public void DisplayResonance(int resonance)
    {
        goldStars.ShowFirst(resonance);
        greyStars.ShowFirst(0);
        if (isUseCentreAlignment)
        {
            goldStarsParent.ShowFirst(resonance);
        }
    }

    public void DisplayResonanceWithMax(int resonance, int maxResonance)
    {
        if (isUseCentreAlignment)
        {
            goldStarsParent.ShowFirst(maxResonance);
            greyStarsParent.ShowFirst(maxResonance);
        }

        goldStars.ShowFirst(resonance);
        greyStars.ShowFirst(maxResonance);
    }

    public void DisplayCompactResonanceWithMax(int resonance, int maxResonance)
    {
        compactGoldStars.ShowFirst(resonance);
        compactGreyStars.ShowFirst(maxResonance);
    }

    public void HideResonance()
    {
        goldStars.ShowFirst(0);
        greyStars.ShowFirst(0);
    }

    public void ToggleColor(Color newColor)
    {
        foreach (var star in goldStarsImg.Concat(greyStarsImg))
        {
            star.Color = newColor;
        }
    }
}
