namespace Quillora.Tour;

/// <summary>The settings, with the list of languages and the form that links an e-mail address.</summary>
internal sealed class SettingsChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        Enter(game, SceneList.SETTINGS);
        game.Tap("Options/Notifications");
        game.Screenshot("Settings");

        game.Tap("Links/Email");
        game.Screenshot("Settings-email");
        game.Tap("EmailForm/Close");

        game.Tap("ResetPassword");
        game.Screenshot("Settings-password");
        game.Tap("Prompt/No");

        game.Tap("Options/Language");
        game.Screenshot("Settings-language");
    }
}
