using Quillora.Client.Frame;

namespace Quillora.Harness;

// Playing the guided run as a newcomer does: by what is on screen, knowing nothing of the script.
public sealed partial class GameHarness
{
    private const double LongestGuidedRunSeconds = 240;
    private static readonly string[] ButtonsThatGoOn = ["Dialogue/Next", "RewardMonsterPanel/Continue"];

    /// <summary>Plays from the guided scene that is open, or about to open, until the city begins to load.</summary>
    /// <param name="beforeTap">Is told of each cue just before it is followed.</param>
    public void PlayGuidedRun(Action<Cue>? beforeTap = null)
    {
        WaitUntil(() => Scene is SceneList.TUTORIALPREBATTLE or SceneList.TUTORIALBATTLE or SceneList.TUTORIALHATCHERY, 60);
        FollowCues(until: () => Scene == SceneList.CITY, beforeTap);
    }

    /// <summary>Taps whatever the screen asks for, and otherwise watches, until the condition holds.</summary>
    public void FollowCues(Func<bool> until, Action<Cue>? beforeTap = null)
    {
        var deadline = Clock.GetUtcNow().AddSeconds(LongestGuidedRunSeconds);
        while (!until())
        {
            if (Clock.GetUtcNow() > deadline)
            {
                throw Failure("The guided run does not go on.");
            }

            if (NextCue() is { } cue)
            {
                beforeTap?.Invoke(cue);
                TapAt(cue.Point);
            }
            else
            {
                Step();
            }
        }
    }

    /// <summary>What the screen asks the player to tap now, if anything.</summary>
    public Cue? NextCue()
    {
        if (IsLoading)
        {
            return null;
        }

        if (Array.Find(ButtonsThatGoOn, CanTap) is { } button)
        {
            return new Cue(button.Split('/')[0], Find(button).WorldRect.Center);
        }

        return FindAll("Guide")
            .Where(guide => guide.Alpha > 0 && !IsShown("Dialogue"))
            .Select(guide => new Cue(guide.Parent!.Name, guide.Child("Spot")!.WorldRect.Center))
            .FirstOrDefault();
    }
}
