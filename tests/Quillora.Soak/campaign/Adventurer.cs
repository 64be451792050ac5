using Quillora.Client.Data;
using static Quillora.Client.Frame.Services;

namespace Quillora.Soak;

/// <summary>A sensible player. It goes by what the client knows, acts by taps, and checks its records in every scene.</summary>
/// <param name="levelsPerStar">How many levels it gives up for a monster that can reach one more star; 0 keeps the starters.</param>
internal sealed partial class Adventurer(GameHarness game, int levelsPerStar)
{
    private const double CalmSeconds = 1;
    private static readonly string[] ButtonsThatDismiss = ["Dialogue/Next", "LoginReward/OK", "NewsPopup/Close"];

    /// <summary>The monsters worth raising.</summary>
    public List<PlayerMonster> Team =>
    [
        .. Hub.playerMonsterDataRepository.SortByOverallPower()
            .OrderByDescending(monster => monster.Level + (levelsPerStar * monster.MaxResonance))
            .Take(TeamSize),
    ];

    /// <summary>Signs in as a new guest on a device that has just started, and follows the guided run into the city.</summary>
    public void Arrive()
    {
        game.WaitForScene(SceneList.LOGIN, 120);
        game.Tap("Guest");
        game.Type("Nickname/Name", "Wren");
        game.Tap("Nickname/Confirm");
        game.PlayGuidedRun();
        Reach(SceneList.CITY);
    }

    /// <summary>Does whatever is worth doing between battles.</summary>
    public void RunErrands()
    {
        ClaimGoals();
        TendEggs();
        RaiseTeam();
        SpendSkillPoints();
    }

    public void Restart()
    {
        game.Restart();
        Reach(SceneList.CITY);
    }

    /// <summary>Quits and starts again, and fails unless the client then loads what it held before.</summary>
    public void CompareWithFreshLoad()
    {
        GoTo(SceneList.CITY);
        var before = Knowledge();
        Restart();
        var after = Knowledge();
        if (Holdings.Surplus(before, after).Concat(Holdings.Surplus(after, before)).ToList() is [_, ..] differences)
        {
            throw new HarnessException($"A fresh load changes the records: {string.Join("; ", differences)}");
        }

        static List<string> Knowledge() =>
        [
            .. Holdings.OfClient(),
            .. Hub.playerMonsterDataRepository.PlayerMonsterDataSet
                .Select(monster => $"monster {monster.InstanceId}: power {monster.TotalPower}"),
        ];
    }

    /// <summary>Walks to a place of the city, by way of the city.</summary>
    private void GoTo(string scene)
    {
        if (game.Scene == scene)
        {
            return;
        }

        if (game.Scene != SceneList.CITY)
        {
            CloseArea();
            game.Tap("Back");
            Reach(SceneList.CITY);
        }

        if (scene != SceneList.CITY)
        {
            game.Tap($"{SceneList.CITY}/{scene}");
            Reach(scene);
        }
    }

    /// <summary>Reads and dismisses whatever comes up, until the scene is open and at rest.</summary>
    private void Reach(string scene)
    {
        var calmFrames = 0;
        game.WaitUntil(
            () => (calmFrames = Dismiss() || IsBusy() ? 0 : calmFrames + 1) > CalmSeconds * game.Options.FramesPerSecond,
            seconds: 60,
            what: $"the scene {scene} at rest");

        // The results screen credits its experience bit by bit.
        if (scene != SceneList.POSTBATTLE)
        {
            game.AssertRecordsMatchServer();
        }

        bool IsBusy() =>
            game.Scene != scene || game.IsLoading || !game.Game.Http.IsIdle || game.IsShown("Dialogue") || game.IsShown("LoginBonus");
    }

    private void Settle() => Reach(game.Scene);

    private bool Dismiss()
    {
        var button = Array.Find(ButtonsThatDismiss, game.CanTap);
        if (button is not null)
        {
            game.Tap(button);
        }

        return button is not null;
    }
}
