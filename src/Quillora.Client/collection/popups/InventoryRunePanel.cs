/*
 * Calculates one rune's effects and set bonus with the shared RuneDataController and lists them.
 * ShowPanel creates the pool of lines and ClosePanel destroys it, so each opening should be
 * matched by a close.
 */
namespace Quillora.Client.Collection;

/// <summary>The popup that shows what one rune does, and what five of its set would add.</summary>
public sealed class InventoryRunePanel : Component
{
    public required Node modalWindow;
    public required Button closeButton;
    public required Image runeImage;
    public required Text runeNameText;
    public required RuneEffectLines lines;
    public IPopupCloseHandler? popupHandler;

    public void ShowPanel(PlayerRuneData selectedRune, Image image)
    {
        closeButton.Listen(OnCloseClick);
        PoolRuneListItem();

        var calculator = RuneDataController.Instance;
        // A single copy gives the rune's own effects; the second load fills RuneSlotCount slots
        // with it to get the bonus. The effects must be read before that load replaces the runes.
        calculator.LoadRunes(selectedRune, 1);
        var effects = Plain(calculator.CalculateEffects());
        calculator.LoadRunes(selectedRune, GameController.RuneSlotCount);
        lines.Show(effects, Plain(calculator.CalculateSetBonus()));

        runeImage.Sprite = image.Sprite;
        runeNameText.Value = selectedRune.runeData is { } kind ? Localize(kind.name) : "";
        modalWindow.Show();
    }

    public void ClosePanel()
    {
        lines.DestroyPool();
        modalWindow.Hide();
    }

    public void OnCloseClick() => popupHandler?.ClosePopup();

    public void PoolRuneListItem() => lines.CreatePool();

    /// <summary>
    /// Copies the lines into a new list at once, leaving the calculator's coloured ones unchanged.
    /// </summary>
    private static List<RichText> Plain(List<RichText> coloured) =>
        [.. coloured.Select(line => line with { color = GameController.LabelColorNormal })];
}
