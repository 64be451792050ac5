/*
 * Opens the settings scene directly with GameHarness.In, as a guest named Wren, and works its
 * switches, language list, account links and profile picture. Each test checks the effect on
 * screen or in the speaker, and where a choice is stored, the preference as well. BreakBundle
 * makes an asset bundle fail to load, which shows what the scene falls back to.
 */
using Quillora.Client.Frame;
using Quillora.Client.SignIn;
using Quillora.Harness;

namespace Quillora.Tests.Client.SignIn;

/// <summary>The settings scene.</summary>
public sealed class SettingsTests
{
    private static readonly string[] Switches = ["Music", "Sound", "Notifications", "Tutorial"];

    [Fact]
    public void TheSwitchesAndTheLanguageActAtOnceAndSurviveARestart()
    {
        using var game = GameHarness.In(SceneList.SETTINGS);
        Assert.Equal("Wren", game.TextOf("Username"));
        Assert.NotEmpty(game.Speaker.Looping);

        // All four switches start on, so one tap each turns them off, and "0" is what each stores.
        Array.ForEach(Switches, name => game.Tap($"Options/{name}"));
        ChooseSpanish(game);
        Assert.Empty(game.Speaker.Looping);
        Assert.True(game.Shows("Ajustes") && game.Shows("Música"));
        game.Tap("Back");
        game.WaitForScene(SceneList.CITY);

        game.RestartIn(SceneList.SETTINGS);
        Assert.All(["music", "sound", "notification", "tutorial"], key => Assert.Equal("0", game.Preferences.Get(key)));
        Assert.All(game.All<Toggle>(), toggle => Assert.False(toggle.IsOn));
        Assert.Equal("Español", game.TextOf("Language/Value"));
        // Silence after the restart comes from the stored switch, since turning it on again brings
        // the music back at once.
        Assert.Empty(game.Speaker.Looping);
        game.Tap("Options/Music");
        Assert.NotEmpty(game.Speaker.Looping);
    }

    [Fact]
    public void AGuestIsToldWhatLinkingDoesForItsOwnAccount()
    {
        using var game = GameHarness.In(SceneList.SETTINGS);
        // The link wording checked below is meant for a guest session, so the test first makes
        // sure that it has one.
        Assert.Equal(PlayerPrefData.SessionTypeGuest, Services.Prefs.SessionType);

        game.Tap("Facebook");
        game.Acknowledge("settings_social_link_unavailable");
        game.Tap("Google");
        game.Acknowledge("settings_social_link_unavailable");
        game.Tap("Email");

        // The e-mail form serves both registering and linking. A guest must see the linking texts
        // and neither of the registering ones.
        Assert.True(game.Shows(Services.Localize("login_title_link")) && game.Shows(Services.Localize("login_link")));
        Assert.False(game.Shows(Services.Localize("login_title_register")) || game.Shows(Services.Localize("login_register")));
    }

    [Fact]
    public void ALanguageThatCannotBeLoadedIsNotStored()
    {
        using var game = GameHarness.In(SceneList.SETTINGS);
        game.BreakBundle("language");

        ChooseSpanish(game);
        game.Acknowledge("error_general_game_service");

        // Both the preference and the label must still name English: the choice is stored only
        // after its bundle has loaded.
        Assert.Equal("language_name_english_us", game.Preferences.Get("language"));
        Assert.Equal("English", game.TextOf("Language/Value"));
    }

    [Fact]
    public void TheProfileShowsTheForemostMonsterOrHidesWithoutItsBundle()
    {
        using var game = GameHarness.In(SceneList.SETTINGS, player => player.AddMonster("monster_043", 30, 1));
        var profile = game.Get<PlayerProfileImage>();
        Assert.Equal("monster_043", profile.image.Sprite?.Name);
        // The portrait bundle must have left memory before it is broken, or the second load could
        // be served from the copy still held.
        game.WaitUntil(() => !Services.Bundles.currentAssetBundles.ContainsKey("monster_portraits"));

        game.BreakBundle("monster_portraits");
        var callbacks = 0;
        profile.Load(() => callbacks++);
        // Leaves time for a second callback to show itself. A failed load has to call back exactly
        // once, or whoever waits for it would hang or go on twice.
        game.Wait(1);

        Assert.Equal(1, callbacks);
        Assert.False(profile.Node.IsShown);
    }

    private static void ChooseSpanish(GameHarness game)
    {
        game.Tap("Options/Language");
        game.TapAndWait("Language/Español");
    }
}
