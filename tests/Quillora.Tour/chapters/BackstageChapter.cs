/*
 * Pictures popups and development scenes by calling the client's own objects where there is no
 * control to tap. Play runs ShowPopups first, while the normal game is still loaded, and then
 * replaces the scene again and again with the development ones.
 */
using Quillora.Client.Adventure;
using Quillora.Client.Shop;
using Quillora.Client.Ui;

namespace Quillora.Tour;

/// <summary>What no tap leads to: three popups that no control opens, and the development scenes.</summary>
internal sealed class BackstageChapter : Chapter
{
    public override void Play(GameHarness game)
    {
        ShowPopups(game);
        foreach (var scene in (string[])["ClientTest", "TestScene", "TextTest", "AnimationTest"])
        {
            game.Game.Scenes.Load(scene);
            game.Picture(settleSeconds: 2);
        }

        game.Game.Scenes.Load("SkillTest");
        // The scene's text has to be on screen before its buttons are tapped.
        game.WaitUntil(() => game.Shows("Current Index"));
        game.Tap("Next");
        game.Tap("Next");
        game.Tap("Fire");
        game.Picture();

        game.Open("MonsterTest");
        game.WaitUntil(() => game.All<Figure>().Count > 0);
        game.Tap("Speed1");
        game.Picture(settleSeconds: 0.35);
    }

    private static void ShowPopups(GameHarness game)
    {
        // The mission key must exist in the game's data, as the lookup's result is used without a
        // null check.
        Services.Hub.ShowMissionPanel(Services.Hub.missionDataRepository.FindDataWithStringKey("story_errands_01")!);
        game.Picture("mission");
        game.Tap("MissionPopup/Close");

        AssetManager.Instance.ModalCoinsOrAds!.Require<ModalCoinsOrAds>().Show();
        game.Picture("more-gold");
        game.Tap("CoinsPrompt/Close");

        game.Enter(SceneList.MAP);
        game.Tap("greenwood");
        game.ChooseLevel(0);
        game.Follow("Teams", SceneList.TEAMSELECTION);
        // The panel lives in the team selection scene, so the path through the map has to come
        // first; calling Initialize directly then brings up the list.
        game.Get<TeamSelectionPanel>().Initialize();
        game.Picture("list");
    }
}
