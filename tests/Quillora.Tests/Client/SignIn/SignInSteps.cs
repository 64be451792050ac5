using Quillora.Client.Frame;
using Quillora.Harness;

namespace Quillora.Tests.Client.SignIn;

/// <summary>What the sign-in tests do alike.</summary>
internal static class SignInSteps
{
    /// <summary>A device without an account, at the sign-in buttons.</summary>
    public static GameHarness AtButtons()
    {
        var game = new GameHarness();
        game.SkipDownloads();
        game.Launch();
        game.WaitForScene(SceneList.LOGIN);
        return game;
    }

    /// <summary>A device that holds a guest's session, not yet launched.</summary>
    public static GameHarness WithGuest()
    {
        var game = new GameHarness();
        game.SkipDownloads();
        game.CreateGuest();
        return game;
    }

    public static void ChooseNickname(this GameHarness game, string nickname)
    {
        game.Type("Nickname/Name", nickname);
        game.Tap("Nickname/Confirm");
    }

    /// <summary>A new player does not stay in the city, so this waits only for the arrival.</summary>
    public static void ReachCity(this GameHarness game) => game.WaitUntil(() => game.Scene == SceneList.CITY);

    public static string FieldNames(this SentRequest request) => string.Join(' ', request.Fields.Keys);
}
