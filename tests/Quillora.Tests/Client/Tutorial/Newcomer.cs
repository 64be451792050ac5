using Quillora.Client.Frame;
using Quillora.Harness;

namespace Quillora.Tests.Client.Tutorial;

/// <summary>A guest who has not been through the guided run.</summary>
internal static class Newcomer
{
    public static GameHarness Arrive(bool wantsDialogues = true, StageOptions? options = null, bool hasWonTheBattle = false)
    {
        var game = new GameHarness(options);
        game.SkipDownloads();
        game.SkipNews();
        game.CreateGuest(player =>
        {
            player.Record.NextLoginBonusTime = long.MaxValue;
            player.Record.Tutorial["city"] = hasWonTheBattle ? 1 : 0;
        });
        game.Preferences.Set("tutorial", wantsDialogues ? "1" : "0");
        game.Launch();
        return game;
    }

    public static void PlayUpTo(this GameHarness game, string cue) => game.FollowCues(until: () => game.NextCue()?.Name == cue);

    /// <summary>Plays the rest of the run and checks that it has left the player equipped, in the city.</summary>
    public static void FinishRun(this GameHarness game, Action<Cue>? beforeTap = null)
    {
        game.PlayGuidedRun(beforeTap);
        game.WaitForScene(SceneList.CITY);
        Assert.False(Services.Tutorials.isGuidedTutorial);
        Assert.Equal(3, Services.Hub.playerMonsterDataRepository.DataSet.Count);
        Assert.Equal(1, Assert.Single(Services.Hub.playerItemDataRepository.QueryForEgg()).quantity);
    }
}
