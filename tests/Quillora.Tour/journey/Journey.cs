using System.Text.Json;

namespace Quillora.Tour;

/// <summary>
/// A newcomer's first sitting, unbroken and by taps alone: from an empty data folder through the guided run to every scene.
/// Where a seasoned account shows a scene better, its plain picture is left to that feature's chapter.
/// </summary>
internal sealed partial class Journey : Chapter
{
    public override GameHarness Begin(StageOptions options) => GameHarness.Cold(options);

    public override void Play(GameHarness game)
    {
        SignIn(game);
        FollowGuidedRun(game);
        ArriveInCity(game);
        WinFirstLevel(game);
        VisitAcademy(game);
        VisitShop(game);
        VisitHatchery(game);
        VisitStables(game);
        VisitStorehouse(game);
        VisitSkillTree(game);
        VisitField(game);
        ReadCityPopups(game);
        VisitSettings(game);
        game.AssertRecordsMatchServer();
    }

    private static void SignIn(GameHarness game)
    {
        game.Picture();
        game.WaitForScene(SceneList.LOGIN);
        game.Picture(settleSeconds: 2);

        game.Tap("Email");
        game.Picture("email");
        game.Tap("LikeToRegister");
        game.Type("EmailForm/Address", "wren@example.com");
        game.Type("EmailForm/Password", "feathers");
        game.Picture("register");
        game.Tap("EmailForm/Close");
        game.Peek("Facebook", "social", "StandIn/Cancel");

        game.Tap("Guest");
        game.Type("Nickname/Name", "Wren");
        game.Picture("nickname");
        game.Tap("Nickname/Confirm");
    }

    /// <summary>Pictures each lesson once, though it is given for each incubator, and the first dialogue in each place.</summary>
    private static void FollowGuidedRun(GameHarness game)
    {
        HashSet<string> pictured = [];
        game.PlayGuidedRun(cue =>
        {
            var what = cue.Name != "Dialogue" ? JsonNamingPolicy.KebabCaseLower.ConvertName(cue.Name.TrimEnd('0', '1', '2'))
                : game.IsShown("CityView") ? "city"
                : game.IsShown("Aftermath") ? "victory"
                : null;
            if (pictured.Add(game.Scene + what))
            {
                game.Picture(what, settleSeconds: 1);
            }

            if (cue.Name == "SelectTarget" && pictured.Add(SceneList.TUTORIALBATTLE))
            {
                game.TapAt(cue.Point);
                game.Picture();
            }
        });
    }

    private static void VisitSettings(GameHarness game)
    {
        game.Enter(SceneList.SETTINGS);

        // A new guest starts with erased preferences, so the language has to be chosen anew.
        game.Peek("Options/Language", "language", Services.Localize(game.Options.Language ?? GameController.DefaultLanguage));
        game.WaitUntilLoaded();
        game.Picture();
        game.Peek("Links/Email", "email", "EmailForm/Close");
        game.Peek("Links/Google", "link-unavailable", "Prompt/OK");
        game.Peek("ResetPassword", "password", "Prompt/No");
    }
}
