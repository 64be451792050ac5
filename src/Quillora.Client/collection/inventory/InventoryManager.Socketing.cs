/*
 * Lets the player stage runes for several slots and then sends them together. A slot is chosen
 * first and a rune second; the rune is attached to the calculator for the effect lists, entered in
 * tempSlottedDictionary, and its tile is hidden while the slot picture blinks. The monster and
 * rune records change only in InsertRuneCallback, after the server reports success. Undoing, like
 * the end of such a reply, brings back the tiles, stops the blinking and repaints the slots from
 * the records.
 */
using static Quillora.Client.Frame.GameController;

namespace Quillora.Client.Collection;

// Staging runes for the slots, and socketing them all with one request.
public sealed partial class InventoryManager
{
    private const int NoSlot = -1;
    private const float BlinkFromAlpha = 0.9f;
    private const float BlinkToAlpha = 0.4f;
    private const float BlinkSeconds = 1.5f;

    /// <summary>The staged runes by slot index, in the order in which the slots were first filled.</summary>
    private readonly OrderedDictionary<int, string> tempSlottedDictionary = [];
    /// <summary>
    /// Ids of the blink tweens started since the last cleanup, kept so that
    /// KillSlottedImageTweeners can stop them all at once.
    /// </summary>
    private readonly List<int> tweenerList = [];

    /// <summary>
    /// Setting the slot also moves the highlight to it. The initial NoSlot goes straight into the
    /// backing field without running the setter, which would need the runes view.
    /// </summary>
    private int currentRuneSlotIndex
    {
        get;
        set
        {
            field = value;
            runes.runeSlotPanels.Select(slot => slot.runeHighlightImage).ShowOnly(value);
        }
    } = NoSlot;

    public static void InventoryInsertRuneWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate callback) =>
        App.PostWithDelegate(ApiUriInventoryRune, fields, callback);

    public void OnClickRuneSlot(int runeSlotIndex)
    {
        Audio.PlayTapOpenEffect();
        currentRuneSlotIndex = runeSlotIndex;
        ShowRunePanel();
    }

    public void OnClickInsertRune()
    {
        Audio.PlayTapOpenEffect();
        if (tempSlottedDictionary.Count == 0 || Monsters.CurrentMonster is not { } monster)
        {
            return;
        }

        // Filling an occupied slot costs the player the rune in it, since Socket removes that rune
        // from the owned records. One such slot among those staged is enough to ask first.
        if (tempSlottedDictionary.Keys.Any(slot => monster.playerRuneDataList[slot] is not null))
        {
            Prompt.Choice(Localize("warning_900"), yesEvent: OnInventoryRunesYes, noEvent: OnInventoryRunesNo);
        }
        else
        {
            InsertMultipleRunes();
        }
    }

    public void OnClickResetInsertRunes()
    {
        Audio.PlayTapOpenEffect();
        UndoPendingRunes();
    }

    /// <summary>Runes cannot be enhanced, so this control has no effect.</summary>
    public void OnClickEnhanceRune()
    {
    }

    /// <summary>Sends only the rune and slot chosen last. Its reply applies every staged rune, so no button offers it.</summary>
    public void InsertRune()
    {
        if (Monsters.CurrentMonster is not { } monster || OwnedRunes.CurrentPlayerRune is not { } rune)
        {
            return;
        }

        App.ShowFastLoadScreen();
        monster.postingSlotIndex = currentRuneSlotIndex;
        monster.postingInstanceID = rune.id;
        // Slots are numbered from 1 in the request, so index 0 is sent as Rune1.
        var fields = new Dictionary<string, string>
        {
            [KeyMonsterInstanceID] = monster.id,
            [KeyRuneInstanceID] = rune.id,
            [KeyRuneSlot] = RecordText.Format("Rune{0}", currentRuneSlotIndex + 1),
        };
        InventoryInsertRuneWithDelegate(fields, InsertRuneCallback);
    }

    private void AddRuneIconClickListener(Button button, string instanceID) => button.Listen(Audio.PlayTapOpenEffect, () =>
    {
        UpdatePlayerRuneDataInformation(instanceID);
        runes.insertRunesButtonHandler.SetInteractable(true);
        // Called again after staging, because the chosen tile may have been the last one visible
        // and the hint about missing runes must follow.
        ShowRunePanel();
    });

    /// <summary>Stages a rune, if one is given, for the chosen slot, and lists the effects that the monster would have.</summary>
    private void UpdatePlayerRuneDataInformation(string? instanceID)
    {
        if (instanceID is not null && currentRuneSlotIndex == NoSlot)
        {
            Prompt.Notify(Localize("warning_902"));
            return;
        }

        if (Monsters.CurrentMonster is not { } monster)
        {
            return;
        }

        var calculator = RuneDataController.Instance;
        // The order matters: the monster is loaded, the new rune attached, and only then are the
        // effects calculated, so that the lists take in the rune just chosen.
        calculator.LoadSocketingRunes(monster);
        if (instanceID is not null)
        {
            Hub.UpdateHighlightImage(instanceID, playerRuneTileCollection);
            OwnedRunes.CurrentPlayerRuneId = instanceID;
            if (OwnedRunes.CurrentPlayerRune is { } rune)
            {
                calculator.Attach(rune, currentRuneSlotIndex);
                UpdateSingleRuneSlot(rune, null);
            }
        }

        runes.undoRunesButtonHandler.SetInteractable(instanceID is not null);
        var effects = calculator.CalculateEffects();
        var setBonuses = calculator.CalculateSetBonus();
        runes.lines.Show(effects, setBonuses);
        runes.noEffectsHint.Show(effects.Count == 0);
        runes.noSetBonusHint.Show(setBonuses.Count == 0);
    }

    /// <summary>
    /// Stages at once if a picture is kept, even a null one, and otherwise after loading the
    /// bundle. A rune with neither picture nor runeData is not staged, and nextAction is not
    /// called.
    /// </summary>
    private void UpdateSingleRuneSlot(PlayerRuneData data, Action? nextAction)
    {
        if (playerRuneSpritesDictionary.TryGetValue(data.id, out var picture))
        {
            Stage(picture);
        }
        else if (data.runeData is { } kind)
        {
            WithBundle(AssetBundleNameRune, icons => Stage(playerRuneSpritesDictionary[data.id] = icons.LoadSprite(kind.name)));
        }

        void Stage(Sprite? sprite)
        {
            // The bundle may arrive after the slot choice has been reset, so the slot is checked
            // again here.
            if (currentRuneSlotIndex == NoSlot)
            {
                return;
            }

            Blink(runes.runeSlotPanels[currentRuneSlotIndex].runeImage, sprite);
            // Read before the entry is overwritten. If slot 2 holds staged rune A and B is chosen,
            // A's tile comes back, the entry becomes B and B's tile is hidden.
            if (tempSlottedDictionary.TryGetValue(currentRuneSlotIndex, out var displaced))
            {
                playerRuneTileCollection.GetValueOrDefault(displaced)?.Show();
            }

            tempSlottedDictionary[currentRuneSlotIndex] = data.id;
            // The tile is what the player clicks, so hiding it keeps one rune from being staged
            // for two slots.
            playerRuneTileCollection.GetValueOrDefault(data.id)?.Hide();
            nextAction?.Invoke();
        }
    }

    private void Blink(Image slotImage, Sprite? sprite)
    {
        slotImage.Show().Sprite = sprite;
        // A slot can be staged twice, and two tweens on one image would both drive its alpha, so
        // the earlier one is stopped first.
        Tween.Cancel(slotImage);
        slotImage.Color = Color.White.WithAlpha(BlinkFromAlpha);
        tweenerList.Add(Tween.Alpha(slotImage, BlinkToAlpha, BlinkSeconds).PingPong().Id);
    }

    private void OnInventoryRunesYes() => InsertMultipleRunes();

    /// <summary>The staged runes stay, so that the player can change them or undo.</summary>
    private void OnInventoryRunesNo()
    {
    }

    private void InsertMultipleRunes()
    {
        App.ShowFastLoadScreen();
        var fields = new Dictionary<string, string>
        {
            [KeyMonsterInstanceID] = Monsters.CurrentInstanceId ?? "",
            ["runes"] = SlottedRunesToJsonString(),
        };
        Hub.InventoryInsertMultipleRunesWithDelegate(fields, InsertRuneCallback);
    }

    /// <summary>
    /// Writes one JSON object by hand, with slots counted from 1 and in staging order: rune a in
    /// slot index 2, followed by b in index 0, gives {"rune3":"a", "rune1":"b"}.
    /// </summary>
    private string SlottedRunesToJsonString()
    {
        var members = tempSlottedDictionary
            .Select(slot => RecordText.Format("\"rune{0}\":{1}", slot.Key + 1, JsonValue.Create(slot.Value).Write()));
        return "{" + string.Join(", ", members) + "}";
    }

    private void InsertRuneCallback(JsonNode? response)
    {
        App.HideFastProgScreen();
        // A reply without a success field ends here, with the records untouched and the runes
        // still staged.
        if (!response.Has(HttpResponseKeys.Success))
        {
            return;
        }

        if (response.Succeeded() && Monsters.CurrentMonster is { } monster)
        {
            // Must run before UndoPendingRunes, which empties this dictionary through
            // UpdateRuneSlots.
            foreach (var (slot, runeId) in tempSlottedDictionary)
            {
                Socket(monster, slot, runeId);
            }

            ShowStatistics(monster);
        }

        // Either way nothing is pending any more, and the slots show what the records now hold.
        UndoPendingRunes();
        ResetSlottedImagesAlpha();
        ShowErrorOf(response);
    }

    private void Socket(PlayerMonsterData monster, int slot, string runeId)
    {
        // An unknown rune is logged and skipped, and the other staged runes are still applied.
        if (OwnedRunes.FindDataWithStringKey(runeId) is not { } rune)
        {
            Log.Warning("Error Rune value is :" + runeId);
            return;
        }

        if (monster.playerRuneDataList[slot] is { } replaced)
        {
            OwnedRunes.DataSet.Remove(replaced);
        }

        // Hiding the tile is not enough: DropPendingRunes shows every tile left in the collection,
        // so a socketed rune has to leave it.
        if (playerRuneTileCollection.Remove(runeId, out var tile))
        {
            tile.Hide();
        }

        rune.socketed = 1;
        // RuneId returns a reference, so this assignment writes into the monster's record. Id and
        // rune object are set together to keep them in agreement.
        monster.RuneId(slot) = runeId;
        monster.playerRuneDataList[slot] = rune;
        // Clears the note that InsertRune leaves about a request under way.
        monster.postingSlotIndex = NoSlot;
        monster.postingInstanceID = "";
    }

    private void UndoPendingRunes()
    {
        DropPendingRunes();
        DisableRuneButtons();
    }

    private void DropPendingRunes()
    {
        foreach (var tile in playerRuneTileCollection.Values)
        {
            tile.Show();
        }

        // All remaining tiles have just been shown, so here the count is enough to tell whether
        // any rune is left.
        runes.missingRunesText.Show(playerRuneTileCollection.Count == 0);
        KillSlottedImageTweeners();
        ResetSelectionStatus();
        UpdateRuneSlots(null);
        // The calculator forgets the staged runes before the next line recalculates; otherwise the
        // lists would still include them.
        RuneDataController.Instance.ClearTempRuneCollection();
        UpdatePlayerRuneDataInformation(null);
    }

    private void DisableRuneButtons()
    {
        runes.insertRunesButtonHandler.SetInteractable(false);
        runes.undoRunesButtonHandler.SetInteractable(false);
    }

    private void KillSlottedImageTweeners()
    {
        tweenerList.ForEach(Tween.Cancel);
        tweenerList.Clear();
    }

    private void ResetSlottedImagesAlpha()
    {
        // Slots without a picture are left out, because turning them white would make an empty
        // slot visible. Blinking has to be stopped first, or a running tween would change the
        // alpha again.
        foreach (var slot in runes.runeSlotPanels.Where(slot => slot.runeImage.Sprite is not null))
        {
            slot.runeImage.Show().Color = Color.White;
        }
    }
}
