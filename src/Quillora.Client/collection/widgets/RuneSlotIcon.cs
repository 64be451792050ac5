namespace Quillora.Client.Collection;

/// <summary>The parts of one of a monster's rune slots.</summary>
public sealed class RuneSlotIcon : Component
{
    public required Image runeImage;
    public required Image runeHighlightImage;
    public required CustomDataContainer customDataContainer;
}
