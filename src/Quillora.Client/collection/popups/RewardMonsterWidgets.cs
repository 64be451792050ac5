namespace Quillora.Client.Collection;

/// <summary>The widgets of the new-monster panel.</summary>
public sealed class RewardMonsterWidgets
{
    public required Text monsterName;
    public required PlayerFieldMonster monsterObject;

    /// <summary>The node that sets the panel's sorting order; the figure is drawn one step above it.</summary>
    public Node? parentCanvas;
    public required StatisticTexts statistics;
    public required Text skillNameText;
    public required Node skillListPanel;
    public required ScrollView scrollRect;
    public required ElementController elementController;
    public required ResonanceStarController resonanceStarControllerScript;
    public Button? closeButton;
}
