namespace Quillora.Soak;

/// <summary>The proof that a player is not stuck: from wherever the game stands, the controls lead back to a usable city.</summary>
internal static class WayHome
{
    private const double GlanceSeconds = 0.2;
    private const int MostGlances = 1500;
    private const int CalmGlancesAtHome = 5;

    private static readonly string[] Exits =
    [
        "Prompt/OK", "Prompt/No", "Prompt/Cancel", "StandIn/Cancel", "Close", "OK", "Continue", "HatchStage/Skip",
        "Options/Outside", "Back", "Guest",
    ];

    public static void GoHome(this GameHarness game)
    {
        for (var (glance, calm) = (0, 0); calm < CalmGlancesAtHome; glance++)
        {
            if (glance == MostGlances)
            {
                throw game.Failure($"No way leads back to the city. Usable: {string.Join(", ", game.Controls().Where(game.CanTap))}");
            }

            calm = IsHome(game) ? calm + 1 : 0;
            if (calm == 0)
            {
                TakeExit(game);
            }

            game.Wait(GlanceSeconds);
        }
    }

    /// <summary>The live nodes that answer a press, covered or not.</summary>
    public static IEnumerable<Node> Controls(this GameHarness game) =>
        game.All<IPressHandler>().Cast<Component>().Where(handler => handler.IsRunning).Select(handler => handler.Node);

    private static bool IsHome(GameHarness game) =>
        game.Scene == SceneList.CITY && !game.IsLoading && game.Game.Http.IsIdle && game.CanTap("City/Map");

    private static void TakeExit(GameHarness game)
    {
        if (game.Prompt is null && game.CanTap("Nickname/Confirm"))
        {
            game.Type("Nickname/Name", $"Lark{game.Server.Players.Ids.Count}");
            game.Tap("Nickname/Confirm");
        }
        else if (game.Prompt is null && game.NextCue() is { } cue)
        {
            game.TapAt(cue.Point);
        }
        else if (game.Prompt is null && game.IsShown("EmailForm") && PlayerPrefData.Instance.HasEmailCredential)
        {
            SignInByEmail(game);
        }
        else if (ExitsOf(game.Scene).SelectMany(game.FindAll).FirstOrDefault(game.CanTap) is { } exit)
        {
            game.TapAt(Stage.SpotOn(exit)!.Value);
        }
        else if (game.All<PopupBackgroundPointerDownHander>() is [var background, ..] && Stage.SpotOn(background.Node) is { } beside)
        {
            game.TapAt(beside);
        }
    }

    // A form whose own sign-in failed is given the password that its player remembers.
    private static void SignInByEmail(GameHarness game)
    {
        if (game.CanTap("EmailForm/HaveAccount"))
        {
            game.Tap("EmailForm/HaveAccount");
        }
        else if (game.CanTap("EmailForm/SignIn"))
        {
            game.Type("EmailForm/Address", PlayerPrefData.Instance.Email!);
            game.Type("EmailForm/Password", Errands.EmailPassword);
            game.Tap("EmailForm/SignIn");
        }
    }

    private static string[] ExitsOf(string scene) => scene switch
    {
        SceneList.BATTLE => ["Prompt/Yes", .. Exits, "Retreat"],
        // A player who has an e-mail account opens its form, which signs in at once, rather than making a new guest.
        SceneList.LOGIN when PlayerPrefData.Instance.HasEmailCredential => ["StandIn/Confirm", "Email", .. Exits],
        SceneList.LOGIN => ["StandIn/Confirm", .. Exits, "Email"],
        SceneList.TEAMSELECTION => [.. Exits, "Choose"],
        _ => Exits,
    };
}
