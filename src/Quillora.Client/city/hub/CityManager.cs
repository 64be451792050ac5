/*
 * Opens and closes the city and leads the player out of it. OnOpen starts the loading chain, and
 * the scene changes all pass through Leave, whether a building was tapped or the chain sends a new
 * player to a guided scene. DisplayNewsPopup runs the chain again from the player's items, while
 * DisplayNews opens the list at once.
 */
namespace Quillora.Client.City;

/// <summary>The city: it loads the player's data when it opens, and its buildings lead to every other scene.</summary>
public sealed partial class CityManager : SceneController
{
    public const string musicSceneCity = "music_scene_city";

    public required PlayerCard playerCard;
    public required ResourcePanel resourcePanel;
    public required NewsPopupPanel newsPanel;
    public required NewsListPanel newsListPanel;
    public required Button newsButton;
    public required Button fieldButton;

    public void GotoMap() => Leave(SceneList.MAP);

    public void GotoRanch() => Leave(SceneList.RANCH);

    public void GotoInventory() => Leave(SceneList.INVENTORY);

    public void GotoItemInventory() => Leave(SceneList.ITEMINVENTORY);

    public void GotoAcademy() => Leave(SceneList.ACADEMY);

    public void GotoHatchery() => Leave(SceneList.HATCHERY);

    public void GotoShop() => Leave(SceneList.SHOP);

    public void GotoSettings() => Leave(SceneList.SETTINGS);

    public void GotoSkillTree() => Leave(SceneList.SKILLTREE);

    /// <summary>No control leads here: that scene is for the end of a won battle.</summary>
    public void DisplayMessages() => Leave(SceneList.POSTBATTLE);

    public void GoToGuidedPrebattle() => Leave(SceneList.TUTORIALPREBATTLE, hasAnimation: false);

    public void GoToGuidedHatchery() => Leave(SceneList.TUTORIALHATCHERY, hasAnimation: false);

    public void DisplayNewsPopup() => LaunchNewsPanel(isNewNotificationOnly: false);

    public void DisplayNews() => newsListPanel.Initialize();

    protected override void OnOpen() => StartTask(InitializeScene());

    /// <summary>
    /// The daily login timer is a tween too; left running, it could send another login request for
    /// a closed city.
    /// </summary>
    protected override void OnFinalize() => Tween.CancelAll();

    private void Leave(string scene, bool hasAnimation = true)
    {
        // The loading chain also leaves through here, so a closed city must not switch the scene a
        // second time.
        if (!IsFinalized)
        {
            App.SwitchScene(scene, hasAnimation: hasAnimation);
        }
    }
}
