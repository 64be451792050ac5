namespace Quillora.Client.Adventure;

/// <summary>Opens and closes the scene in which teams are managed.</summary>
public sealed class TeamSelectionManager : SceneController
{
    public required TeamManagementPanel teamManagementPanel;

    protected override void OnOpen() => teamManagementPanel.Initialize(fromPrebattle: App.previousScene != SceneList.CITY);

    protected override void OnFinalize() => teamManagementPanel.FinalizeScene();
}
