/*
 * Fills and shows two independent displays, the full window through ShowPanel and the name bubble
 * through ShowCompactPanel, while ClosePanel hides both. A tap on the close button hides nothing
 * by itself: it asks popupHandler, and has no effect while that is null.
 */
namespace Quillora.Client.Collection;

/// <summary>The popup with an owned monster's details, and the bubble that names a species. The hub opens both over any scene.</summary>
public sealed class InventoryMonsterPanel : Component
{
    public required Node modalWindow;
    public required StatisticTexts statistics;
    public required MonsterIcon monsterIcon;
    public required Text monsterNameText;
    public required ElementController elementController;
    public required Node compactModalWindow;
    public required Text compactMonsterNameText;
    public IPopupCloseHandler? popupHandler;

    /// <summary>Where on the screen the bubble was placed last.</summary>
    public Vector2 compactModalPosition;

    public void ShowPanel(PlayerMonsterData playerMonster, Image image)
    {
        var species = playerMonster.monsterMasterReference;
        modalWindow.Show();
        monsterNameText.Value = species.name;
        Hub.UpdateMonsterStatisticsCommonFields(statistics.monsterStatisticsCommonFields, playerMonster);
        // The tile gets the repository's entry for this id, while the other fields use the record
        // passed in. The picture is taken from the given image, so no bundle is loaded.
        monsterIcon.Initialize(Hub.playerMonsterDataRepository.FindPlayerMonsterWithStringKey(playerMonster.id), image.Sprite);
        elementController.DisplayElement(species.element);
    }

    public void ShowCompactPanel(MonsterData data, Node rectTransform)
    {
        // The node's centre is turned into a screen point, which is kept, and the bubble is placed
        // from that same point.
        compactModalPosition = Screen.WorldToScreen(rectTransform.WorldRect.Center);
        compactModalWindow.WorldPosition = Screen.ScreenToWorld(compactModalPosition);
        compactMonsterNameText.Value = data.name;
        compactModalWindow.Show();
    }

    public void ClosePanel()
    {
        compactModalWindow.Hide();
        modalWindow.Hide();
    }

    public void OnCloseClick() => popupHandler?.ClosePopup();
}
