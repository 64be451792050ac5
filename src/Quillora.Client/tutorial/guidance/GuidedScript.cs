namespace Quillora.Client.Tutorial;

/// <summary>The things that a guided scene waits for, each in a form that cannot leave the player stranded.</summary>
internal static class GuidedScript
{
    /// <summary>Plays a scene's first dialogue if the same, or the named, scene has one due, and goes on either way.</summary>
    public static void PlayOpeningDialogue(string scene, Action next, string? dueIn = null)
    {
        if (Hub.IsDialogueDataAvailable(dueIn ?? scene))
        {
            PlayDialogue("1", scene, next);
        }
        else
        {
            next();
        }
    }

    /// <summary>Goes on when the dialogue closes, or at once if it is not shown.</summary>
    public static void PlayDialogue(string dialogueId, string scene, Action next)
    {
        var hasGoneOn = false;
        Hub.TriggerTutorial(dialogueId, scene, GoOn);
        if (!Hub.dialoguePopupPanelScript.IsOpen)
        {
            GoOn();
        }

        void GoOn()
        {
            if (!hasGoneOn)
            {
                hasGoneOn = true;
                next();
            }
        }
    }

    /// <summary>A task that ends once the bundle has been used. A failed load is shown, and its OK tries again.</summary>
    public static TaskHandle AwaitBundle(this Component owner, string name, Action<Bundle> use)
    {
        var isUsed = false;
        Load();
        return owner.StartTask(WaitForUse());

        void Load() => owner.UseBundle(name, use, next: () => isUsed = true, onFailure: () => Errors.OfferRetry(Load));

        IEnumerator<Wait> WaitForUse()
        {
            while (!isUsed)
            {
                yield return Wait.Frame;
            }
        }
    }
}
