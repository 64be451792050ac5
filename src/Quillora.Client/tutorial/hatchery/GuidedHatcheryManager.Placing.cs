/*
 * Draws the incubator rows and leads the player through filling them in order.
 * PrepareIncubatorClickable points at an empty row, OpenEggPicker opens the egg panel, and
 * PrepareEggClickable chains the two confirming steps that end in OnEggPlaced. The panel writes
 * the egg through UpdateDummyHatcheryData, and its completion callback has the rows rebuilt.
 * OnEggPlaced leaves the next index behind a flag, which PlaceNextEgg picks up once the new rows
 * stand; after the last egg it leads on to hatching instead.
 */
using Quillora.Client.Hatchery;

namespace Quillora.Client.Tutorial;

// The incubators, and the steps that put an egg into each.
public sealed partial class GuidedHatcheryManager
{
    private const long DummyIncubationSeconds = 3 * GameController.DateTimeSecondsPerDay;
    private const int IncubatingStatus = 2;
    /// <summary>
    /// Stands for the next index after the last slot; real indexes start at 0.
    /// </summary>
    private const int NoIncubator = -1;
    private const string FirstHatchDialogue = "2";

    /// <summary>Three empty incubators that exist only in this scene.</summary>
    public required List<PlayerHatcheryData> playerHatcheryDataList;
    public required ScrollView incubatorsScrollRect;
    public required LinearLayout incubatorLayoutGroup;
    public required Template listItemTmpl;
    public required HighlightLayer tutorialHighlightObject;
    public required IReadOnlyList<TutorialSequenceHelper> incubateSequenceList;
    public required TutorialSequenceHelper eggConfirmSequenceHelper;
    public required TutorialSequenceHelper startIncubateSequenceHelper;

    private readonly Dictionary<string, Sprite?> eggSpriteDictionary = [];
    private PlayerHatcheryData? currentHatcheryData;
    private int currentIncubatorIndex;

    /// <summary>The next placing step may begin as soon as the rows have been drawn again.</summary>
    private bool isDelayIncubatorClickable;
    private bool isRebuilding;

    private Node listPanel => incubatorsScrollRect.Content;

    /// <summary>
    /// Created on first use, because a field initializer could not read the template and the scroll
    /// view of this instance.
    /// </summary>
    private PooledList<IncubatorListItem> Incubators => field ??= new(listItemTmpl, listPanel, initialPoolSize: 10, maxPoolSize: 50);

    /// <summary>
    /// Replaces the whole slot object, so a reference taken earlier, such as currentHatcheryData,
    /// still points at the old one. The rows show the egg after the next rebuild.
    /// </summary>
    public void UpdateDummyHatcheryData(int index, ItemData eggData)
    {
        var now = TimeHelper.CurrentUnixTime();
        playerHatcheryDataList[index] = new PlayerHatcheryData
        {
            id = RecordText.Decimal(index),
            egg = eggData,
            startTimeSeconds = now,
            hatchTimeSeconds = now + DummyIncubationSeconds,
            status = IncubatingStatus,
        };
    }

    private static void AllowPlacing(IncubatorListItem row, bool allowed) =>
        row.emptyIncubatorButton.Interactable = row.emptyButton.Interactable = allowed;

    private void TakeEggSprites(Bundle icons)
    {
        foreach (var id in playerEggDataList)
        {
            // An id the catalogue does not know is passed over, and DrawRow then finds no sprite
            // for it.
            if (Hub.itemDataRepository.FindItem(id) is { } egg)
            {
                eggSpriteDictionary[id] = icons.LoadSprite(egg.GetAssetNameForItem());
            }
        }
    }

    private void RebuildIncubators(Action? endAction)
    {
        // Set before the task starts, so that an OnceRowsStand begun right after this call already
        // waits.
        isRebuilding = true;
        StartTask(Rebuild());

        IEnumerator<Wait> Rebuild()
        {
            yield return Wait.Frame;
            // PointAt leaves the layout off; it has to be on again before new rows can be
            // arranged.
            incubatorLayoutGroup.Enabled = true;
            Incubators.Fill(playerHatcheryDataList, DrawRow);
            isRebuilding = false;
            endAction?.Invoke();
        }
    }

    // Without a dialogue in between, a step would lift a row that is about to be replaced or moved.
    private IEnumerator<Wait> OnceRowsStand(Action step)
    {
        while (isRebuilding)
        {
            yield return Wait.Frame;
        }

        yield return Wait.EndOfFrame;
        step();
    }

    /// <summary>No button of a row is usable until a step asks for it.</summary>
    private void DrawRow(IncubatorListItem row, PlayerHatcheryData slot)
    {
        var index = playerHatcheryDataList.IndexOf(slot);
        // The end is set three days ahead at each redraw, so the countdown starts over with every
        // rebuild, for empty slots too.
        slot.hatchTimeSeconds = TimeHelper.CurrentUnixTime() + DummyIncubationSeconds;
        // A dictionary lookup throws on a null key, hence the fallback for a slot whose egg has no
        // id.
        row.Initialize(slot, null, eggSpriteDictionary.GetValueOrDefault(slot.egg.id ?? ""));
        row.elementControllerScript.DisplayFrameElement(slot.status == 0 ? GameController.ElementUnknown : slot.egg.properties.element);
        row.emptyIncubatorButton.Listen(() => OpenEggPicker(index));
        row.emptyButton.Listen(() => OpenEggPicker(index));
        AllowPlacing(row, false);
        row.actionButton.Colors = row.incubatorButton.Colors = ControlColors.NeverDull;
        row.actionButton.Interactable = row.incubatorButton.Interactable = false;
    }

    /// <summary>Lifts a row above the dimming for the length of a step that points at one of its buttons.</summary>
    private void PointAt(IncubatorListItem row, Button button, TutorialSequenceHelper step, Action? afterwards = null)
    {
        // Otherwise the other rows would close the gap.
        Layout.Flush();
        incubatorLayoutGroup.Enabled = false;
        tutorialHighlightObject.Lift(row);
        // The target is set here and not in the layout, because the rows are created and refilled
        // while the scene runs.
        step.subject = button.Node;
        step.Show().Initialize(() =>
        {
            tutorialHighlightObject.PutBack(row, listPanel);
            afterwards?.Invoke();
        });
    }

    private void PrepareIncubatorClickable(int index)
    {
        var row = Incubators.Rows[index];
        // With three slots, index 0 leads to 1, 1 leads to 2, and 2 leads to NoIncubator.
        var next = index + 1 < playerHatcheryDataList.Count ? index + 1 : NoIncubator;
        AllowPlacing(row, true);
        PointAt(row, row.emptyIncubatorButton, incubateSequenceList[index], () => PrepareEggClickable(next));
    }

    private void OpenEggPicker(int index)
    {
        Audio.PlayTapOpenEffect();
        // Keeps a second tap from opening the picker again for the same slot.
        AllowPlacing(Incubators.Rows[index], false);
        currentHatcheryData = playerHatcheryDataList[index];
        eggSelectPanel.Initialize(this, currentHatcheryData, playerEggDataList, null, null, _ => RebuildIncubators(GoOnPlacing));
        // Finishing the step comes last: it leads to PrepareEggClickable, which enables the insert
        // button, and Initialize must have attached that button's handler by then.
        incubateSequenceList[index].ToggleButtonClickFinishSequence();

        void GoOnPlacing() => StartTask(OnceRowsStand(PlaceNextEgg));
    }

    private void PrepareEggClickable(int next)
    {
        // The panel switches this button off at each insertion, so it has to be enabled anew for
        // every egg.
        eggSelectPanel.insertEggButton.Interactable = true;
        eggConfirmSequenceHelper.Show().Initialize(() => startIncubateSequenceHelper.Show().Initialize(() => OnEggPlaced(next)));
    }

    private void OnEggPlaced(int next)
    {
        if (next == NoIncubator)
        {
            GuidedScript.PlayDialogue(
                FirstHatchDialogue, SceneList.HATCHERY, () => StartTask(OnceRowsStand(() => PrepareIncubatorClaimable(0))));
        }
        else
        {
            // The rows are due to be redrawn, so the next step is only noted here. PlaceNextEgg
            // looks at the flag once and does not wait for it, so it must be set before that runs.
            isDelayIncubatorClickable = true;
            currentIncubatorIndex = next;
        }
    }

    private void PlaceNextEgg()
    {
        // After the last egg the flag is not set, so the rebuild's follow-up ends here and the
        // dialogue leads on.
        if (isDelayIncubatorClickable)
        {
            isDelayIncubatorClickable = false;
            PrepareIncubatorClickable(currentIncubatorIndex);
        }
    }
}
