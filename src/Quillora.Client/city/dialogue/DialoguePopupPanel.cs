/*
 * Runs a dialogue from its first speech to its recorded end. ShowPanel opens it; each speech loads
 * its pictures, is split into pages, and is paged through by ShiftMessage, which raises
 * OnPageShown. Past the last page, CheckForNextMessage finds the next speech in the repository, or
 * EndDialogue records the progress and asks popupHandler to close. Pages turn only while isOpen is
 * set and no pictures are loading. A speech with a tab first gives way to a tutorial panel, and
 * the text box stays hidden until a speech is shown again.
 */
namespace Quillora.Client.City;

/// <summary>The game's one dialogue window. It pages through a chain of speeches over any scene and records a finished one.</summary>
public sealed partial class DialoguePopupPanel : Component
{
    public const float pauseTimeForNextParagraph = 0.5f;
    /// <summary>
    /// Two spaces in a row end a page: "Hello.  Come in." makes two pages, so a stray double space
    /// in a text splits it.
    /// </summary>
    public const string separatingChars = "  ";

    private const float FadeSeconds = 0.25f;

    /// <summary>The whole popup: what fades, and what is hidden at the end.</summary>
    public required Node canvasGroup;
    public required Button advanceDialogueButton;

    /// <summary>The text box with the speaker's name.</summary>
    public required Node uiContainer;
    public required Text dialogueText;
    public required Text characterText;
    public IPopupCloseHandler? popupHandler;

    private DialogueData? dialogueData;
    private string[] messageList = [];
    private int currentMessageIndex;
    private bool isFastForward;
    private bool isTutorialDialogue;
    private bool isOpen;
    private GameController.OnPostCloseDelegate? closeCallback;
    /// <summary>
    /// The ids of the latest fade in and fade out, kept so that Fade can cancel either one before
    /// it starts another.
    /// </summary>
    private int showDialogueID;
    private int cancelDialogueID;
    private Tween? fastForwardPause;

    public DialogueData? CurrentDalogueData => dialogueData;

    /// <summary>Raised for each page that is shown.</summary>
    public Listeners OnPageShown { get; } = new();

    /// <summary>False from the moment it begins to fade out.</summary>
    public bool IsOpen => isOpen;

    /// <summary>
    /// While pictures load, dialogueData is already the new speech but messageList still holds the
    /// old pages, so a turn now would mix the two or skip the new speech.
    /// </summary>
    private bool CanTurnPage => isOpen && pictureLoad is null;

    /// <summary>The member of the tutorial record that holds a scene's progress.</summary>
    public static string GetJsonSceneString(string scene) => scene switch
    {
        SceneList.ITEMINVENTORY => "inventory",
        SceneList.INVENTORY => "stable",
        SceneList.TEAMSELECTION => "teamselect",
        _ => scene.ToLowerInvariant(),
    };

    public void ShowPanel(DialogueData record, GameController.OnPostCloseDelegate? closeCallback, bool isTutorial)
    {
        // Clears what an earlier dialogue left behind, including its pending pictures. Its close
        // callback is replaced without being run.
        StopFastForward();
        Empty();
        (this.closeCallback, isTutorialDialogue, isOpen) = (closeCallback, isTutorial, true);
        advanceDialogueButton.Interactable = true;
        showDialogueID = Fade(from: 0, to: 1).Id;

        if (record.location.tab.Length > 0)
        {
            // Must be set before the overlay, because CheckForNextMessage searches onward from
            // this record and does nothing without it.
            dialogueData = record;
            ShowOverlay(record.location.tab);
        }
        else
        {
            UpdateWithDialogueData(record);
        }
    }

    /// <summary>Fades out without recording anything. The close callback runs at once.</summary>
    public void ClosePanel()
    {
        if (!isOpen)
        {
            return;
        }

        // The check above makes a second call do nothing, so the callback runs once for each
        // opening.
        StopFastForward();
        (isOpen, pictureLoad) = (false, null);
        advanceDialogueButton.Interactable = false;
        cancelDialogueID = Fade(from: 1, to: 0).OnComplete(HideAtOnce).Id;
        // Comes last so that a callback may open the next dialogue: ShowPanel's fade then finds
        // cancelDialogueID and cancels the fade out that would have hidden it.
        closeCallback?.Invoke();
    }

    /// <summary>Drops the dialogue without running its close callback.</summary>
    public void HideAtOnce()
    {
        StopFastForward();
        Empty();
        isOpen = false;
        canvasGroup.Hide();
    }

    public void OnClickPrevious()
    {
        StopFastForward();
        if (CanTurnPage)
        {
            // Stays within the speech: on its first page, the same page is shown again.
            ShiftMessage(-1);
        }
    }

    public void OnClickNext()
    {
        StopFastForward();
        Advance();
    }

    public void FinishText() => OnClickNext();

    public void OnClickFastForward()
    {
        // Fast forward is a loop: the page shown by Advance raises OnPageShown,
        // OnCompleteParagraph waits half a second and then calls this again. If pictures are
        // loading, Advance does nothing, but the flag stays set and the first page of the new
        // speech resumes the loop.
        fastForwardPause?.Cancel();
        isFastForward = isOpen;
        Advance();
    }

    public void OnCompleteParagraph()
    {
        if (isFastForward)
        {
            fastForwardPause = Steady(Tween.After(this, pauseTimeForNextParagraph, OnClickFastForward));
        }
    }

    public void OnClickSkipDialogue()
    {
        // Keeps the pages from running on behind the prompt. EndDialogue checks isOpen again, as
        // the dialogue may have closed before the answer.
        StopFastForward();
        if (isOpen)
        {
            Prompt.Confirm(Localize("dialogue_skip_choice"), EndDialogue);
        }
    }

    /// <summary>Goes on to the next speech, by way of its overlay if <paramref name="checkTutorialScreen"/> is set.</summary>
    public void CheckForNextMessage(bool checkTutorialScreen)
    {
        if (!isOpen || dialogueData is null)
        {
            return;
        }

        if (Hub.dialogueDataRepository.FindNextSequenceDialogueData(dialogueData) is not { } next)
        {
            EndDialogue();
        }
        else if (checkTutorialScreen && next.location.tab.Length > 0)
        {
            // dialogueData stays on the speech before, so a later call with checkTutorialScreen
            // unset finds this same speech and shows its text.
            ShowOverlay(next.location.tab);
        }
        else
        {
            UpdateWithDialogueData(next);
        }
    }

    public void EndDialogue()
    {
        if (!isOpen || dialogueData is null)
        {
            return;
        }

        // Under the tutorial popup, an unguided dialogue adds its id to the tutorial bits and
        // posts them under its scene's name, such as {"inventory": value} for ITEMINVENTORY. A
        // guided one posts nothing here.
        if (Hub.CurrentPopup != GameController.POPUP.TUTORIAL)
        {
            Tutorials.AddValueToStory(0);
        }
        else if (!Tutorials.isGuidedTutorial)
        {
            var value = Tutorials.AddBitWiseToTutorial(RecordText.ToInt(dialogueData.dialogueId));
            var progress = new JsonObject { [GetJsonSceneString(dialogueData.scene)] = value };
            TutorialUpdateWithDelegate(new() { [GameController.KeyTutorial] = progress.Write() }, TutorialUpdateCallback);
        }

        // The panel does not close itself: isOpen stays true until ClosePanel or HideAtOnce is
        // called.
        popupHandler?.ClosePopup();
    }

    private static void TutorialUpdateWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate callback)
    {
        // Saved locally before the post, so the local record does not wait for the reply.
        Tutorials.tutorialData?.SaveTutorialToPreferences();
        App.PostWithDelegate(GameController.ApiUriTutorialUpdate, fields, callback);
    }

    private static void TutorialUpdateCallback(JsonNode? reply)
    {
        if (reply.IsRefusal() && reply.Has(HttpResponseKeys.Error))
        {
            Errors.ProcessError(reply.ErrorCode());
        }
    }

    // The popup belongs to the hub: it goes on while a scene holds time still or cancels its tweens.
    private static Tween Steady(Tween tween) => tween.Unscaled().Essential();

    private Tween Fade(float from, float to)
    {
        // Both fades drive the same alpha, so whichever is running has to stop first.
        Tween.Cancel(showDialogueID);
        Tween.Cancel(cancelDialogueID);
        canvasGroup.Alpha = from;
        return Steady(Tween.Alpha(canvasGroup, to, FadeSeconds));
    }

    private void StopFastForward()
    {
        isFastForward = false;
        // Clearing the flag is not enough: a pause still pending would call OnClickFastForward,
        // which sets it again.
        fastForwardPause?.Cancel();
    }

    private void Empty()
    {
        dialogueData = null;
        messageList = [];
        dialogueText.Value = characterText.Value = "";
        ClearPictures();
    }

    private void Advance()
    {
        if (!CanTurnPage)
        {
            return;
        }

        // With three pages, indexes 0 and 1 turn the page and 2 goes on to the next speech. An
        // empty list goes on at once.
        if (currentMessageIndex < messageList.Length - 1)
        {
            ShiftMessage(1);
        }
        else
        {
            CheckForNextMessage(true);
        }
    }

    private void ShowOverlay(string name)
    {
        HideCharacters();
        dialogueText.Value = "";
        uiContainer.Hide();
        if (!Tutorials.DisplayTutorialPanel(name))
        {
            // Passes false because the same speech would otherwise ask for its overlay again
            // without end. If the panel was displayed, the dialogue waits for the next call to
            // CheckForNextMessage.
            CheckForNextMessage(false);
        }
    }

    private void UpdateWithDialogueData(DialogueData record)
    {
        dialogueData = record;
        uiContainer.Show();
        LoadPictures(record, () => PrepareMessageAndStart(record));
    }

    private void PrepareMessageAndStart(DialogueData record)
    {
        if (record.dialogueText.Length > 0)
        {
            messageList = record.dialogueText.Split(separatingChars);
            // One before the first page, so that the shift by 1 lands on index 0.
            currentMessageIndex = -1;
            ShiftMessage(1);
        }
    }

    private void ShiftMessage(int step)
    {
        if (messageList.Length == 0 || dialogueData is null)
        {
            return;
        }

        // Set before OnPageShown is raised, since the layout's listener hides the nameplate when
        // this name is empty.
        characterText.Value = dialogueData.characterId.Length > 0 ? RecordText.Resolve(dialogueData.characterId) : "";
        currentMessageIndex = Math.Clamp(currentMessageIndex + step, 0, messageList.Length - 1);
        dialogueText.Value = messageList[currentMessageIndex];
        OnPageShown.Invoke();
    }
}
