/*
 * Writes a rune's level, description, effect and name into its tile and answers a hold with the
 * rune's popup. A press looks the rune up by the tile's tag, and a release or a drag forgets it
 * again. Drags are handed on to the rune list, so that it scrolls although the finger is on a
 * tile.
 */
namespace Quillora.Client.Collection;

/// <summary>The texts and gestures of a tile of the rune list: a hold shows the rune's details. Taps are its button's.</summary>
public sealed class RunePointerDownHandler : BaseHandler
{
    public required Image runeImage;
    public required Text runeDescText;
    public required Text runeEffectDescText;
    public required Text runeLevelText;
    public required Text runeNameLabelText;
    public required Button runeButton;
    public InventoryManager? inventoryManager;

    private PlayerRuneData? selectedRune;

    public void Initialize(PlayerRuneData rune)
    {
        // Without its kind the tile keeps the texts it had.
        if (rune.runeData is not { } kind)
        {
            return;
        }

        // A rune without a modifier record shows its bare number: a value of 12 gives "+ 12".
        // Otherwise the localized effect follows without a blank.
        var modifier = Hub.runeModifierDataRepository.FindDataWithIntKey(rune.modifier);
        runeLevelText.Value = Localize("monster_level", rune.level);
        runeDescText.Value = Localize(kind.GetRuneDescriptionID());
        runeEffectDescText.Value = RecordText.Format("+ {0}{1}", rune.value, modifier is null ? "" : Localize(modifier.effect));
        runeNameLabelText.Value = Localize(kind.name);
    }

    protected override bool IsValidToContinueForPointerDown() => true;

    protected override bool IsValidToContinueForPointerUp()
    {
        selectedRune = null;
        return true;
    }

    protected override void ShowPopup()
    {
        if (selectedRune is not null)
        {
            Hub.ShowInventoryRunePanel(selectedRune, runeImage);
        }

        selectedRune = null;
    }

    protected override void ProcessInPointerDown()
    {
        ReadTags();
        selectedRune = Hub.playerRuneDataRepository.FindDataWithStringKey(Tag(TileTags.RuneId));
    }

    protected override void ProcessInPointerUp()
    {
    }

    protected override void ProcessInBeginDrag(PointerEvent pointer)
    {
        selectedRune = null;
        inventoryManager?.runes.runeInventoryStrip.OnBeginDrag(pointer);
        // Keeps the release at the end of the drag from counting as a click; ProcessInEndDrag
        // switches the button on again.
        runeButton.Interactable = false;
    }

    protected override void ProcessInDrag(PointerEvent pointer)
    {
        selectedRune = null;
        inventoryManager?.runes.runeInventoryStrip.OnDrag(pointer);
    }

    protected override void ProcessInEndDrag(PointerEvent pointer)
    {
        selectedRune = null;
        inventoryManager?.runes.runeInventoryStrip.OnEndDrag(pointer);
        runeButton.Interactable = true;
    }
}
