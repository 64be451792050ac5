/*
 * Runs the boot scene from its first request to the login scene. It covers which bundles are
 * downloaded, how a failed step is reported and repeated, which language is loaded and when an
 * update is demanded. Replies and stored preferences are set before the step that uses them, and
 * the results are read from the requests sent, the preferences and the screen. Downloads reduces
 * the requests to the names of the files fetched.
 */
using Quillora.Client.Frame;
using Quillora.Client.SignIn;
using Quillora.Harness;

namespace Quillora.Tests.Client.SignIn;

/// <summary>The boot scene: downloads, master data, language and version.</summary>
public sealed class BootTests
{
    [Fact]
    public void AFirstStartDownloadsEverythingAndLaterOnesOnlyWhatChanged()
    {
        using var game = GameHarness.Cold();
        var boot = game.Get<LoadingManager>();
        // A set keeps distinct values only, so its size shows that the bar moved in steps and did
        // not jump to the end.
        HashSet<float> progress = [];
        game.WaitUntil(() =>
        {
            progress.Add(boot.overallBar.Value);
            return game.Scene == SceneList.LOGIN;
        });

        // The bundle list that the client stored is the measure: the downloads must match it in
        // names and in order.
        var listed = Json.Parse(game.Preferences.Get("abvers_list")).Items().Select(bundle => bundle.Text("name")).ToList();
        Assert.Equal(listed, Downloads(game));
        Assert.True(progress.Count > listed.Count / 2 && progress.Contains(1));
        var patch = Assert.Single(game.Network.SentTo("/patch"));
        Assert.Equal("version key_api", patch.FieldNames());
        Assert.Empty(patch.Headers);

        // The registration clears the preferences, and must not take the record of the bundles with it.
        game.Tap("Guest");
        game.WaitFor("Nickname");
        // Forgets the first start's downloads, so that the next assertion sees the restart alone.
        game.Network.Requests.Clear();
        game.Restart();
        game.WaitForScene(SceneList.LOGIN);
        Assert.Empty(Downloads(game));

        // Only the third bundle gets another version, so it alone may be fetched again.
        game.Network.ReplaceOnce("/patch", Reply.Edited(reply => reply["assetBundleVersions"]![2]!["version"] = 7));
        game.Restart();
        game.WaitForScene(SceneList.LOGIN);
        Assert.Equal([listed[2]], Downloads(game));
    }

    [Theory]
    [InlineData("/patch", null)]
    [InlineData("/patch", """{"success":1,"assetBundleVersions":[]}""")]
    [InlineData("/patch", """{"success":2}""")]
    [InlineData("/Android/master_data", null)]
    [InlineData("/Android/language", "damaged")]
    [InlineData("/Android/font", null)]
    public void AFailedStepIsShownAndOkStartsOver(string path, string? body)
    {
        using var game = new GameHarness();
        game.SkipDownloads();
        // Replaced for one request only, so the second attempt gets the real reply and can reach
        // the login scene.
        game.Network.ReplaceOnce(path, body is null ? Reply.None : Reply.Body(body));
        game.Launch();

        game.Acknowledge("error_general_game_service");
        game.WaitForScene(SceneList.LOGIN);

        // Starting over means from the patch request, even when a later step such as the font
        // failed.
        Assert.Equal(2, game.Network.SentTo("/patch").Count());
    }

    /// <summary>
    /// With nothing stored, or a language that does not exist, US English is loaded and also
    /// written to the preferences.
    /// </summary>
    [Theory]
    [InlineData(null, "language_name_english_us", "Play as a guest")]
    [InlineData("language_name_elvish", "language_name_english_us", "Play as a guest")]
    [InlineData("language_name_spanish", "language_name_spanish", "Jugar como invitado")]
    public void TheStoredLanguageIsLoadedOrElseTheDefault(string? stored, string expected, string caption)
    {
        using var game = new GameHarness(new StageOptions { Language = stored });
        game.SkipDownloads();
        game.Launch();
        game.WaitForScene(SceneList.LOGIN);

        Assert.Equal(expected, game.Preferences.Get("language"));
        Assert.Equal(caption, game.TextOf("Guest"));
    }

    [Fact]
    public void TheVersionCheckAsksForAnUpdate()
    {
        using var game = GameHarness.Cold();
        game.Network.ReplaceOnce("/check_version", Reply.Error(999));

        game.Get<LoadingManager>().CheckVersion();

        game.Acknowledge("update_required");
        // The demand for an update stops the boot before it asks for the patch list.
        Assert.Empty(game.Network.SentTo("/patch"));
    }

    /// <summary>
    /// Bundles, master data and the like are requested below /Android/, and the last part of the
    /// path is the file's name.
    /// </summary>
    private static IEnumerable<string?> Downloads(GameHarness game) =>
        game.Network.Requests.Where(request => request.Path.Contains("/Android/")).Select(request => Path.GetFileName(request.Path));
}
