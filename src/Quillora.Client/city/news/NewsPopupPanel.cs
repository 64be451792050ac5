/*
 * Shows the news one page at a time and saves which items are read. Initialize takes the list of
 * news, then ShiftMessage settles the index and InitializeNewsPage fills the texts and starts
 * loading the picture. The popup is shown only by ShowPage, the callback of that load. Close runs
 * the caller's callback, saves, hides the popup and returns to the list if it came from one.
 */
namespace Quillora.Client.City;

/// <summary>Pages through the news, one item at a time.</summary>
public sealed class NewsPopupPanel : Component
{
    /// <summary>Previous, then next.</summary>
    public required ButtonHandler[] controlsButton;
    public required Text titleText;
    public required Text newsText;
    public required Image eventImage;
    public required ButtonHandler readMoreDetailsButtonHandler;
    public required Toggle markAsRead;

    /// <summary>Hides the loading screen while the popup stands over it.</summary>
    public required Node backdrop;

    /// <summary>
    /// A copy made at each opening, so the page order stays fixed while the popup is open.
    /// </summary>
    private List<PlayerNewsData> playerNewsDataList = [];

    /// <summary>Kept between openings.</summary>
    private int currentNewsIndex;
    private NewsListPanel? listPanel;
    private GameController.OnPostCloseDelegate? closeCallback;
    /// <summary>
    /// The latest picture load, kept so that turning the page or closing can stop it.
    /// </summary>
    private TaskHandle? pictureLoad;

    /// <summary>
    /// Throws when the list is empty or the index lies outside it; ShiftMessage brings the index
    /// into range before it reads this.
    /// </summary>
    public PlayerNewsData CurrentPlayerNewsData => playerNewsDataList[currentNewsIndex];

    /// <summary>Opens the popup. The list, if one is given, is shown again when it closes.</summary>
    public void Initialize(bool isNewNotificationOnly, NewsListPanel? listPanel, GameController.OnPostCloseDelegate? closeCallback)
    {
        (this.listPanel, this.closeCallback) = (listPanel, closeCallback);
        backdrop.Show(App.loadingScreen.IsShown);
        var news = Hub.playerNewsDataRepository;
        playerNewsDataList = [.. isNewNotificationOnly ? news.QueryForNewNotifications() : news.Sort()];
        // With nothing to show, Close still runs the callback and shows the list, so the caller is
        // not left waiting.
        if (playerNewsDataList.Count == 0)
        {
            Close();
        }
        else
        {
            // A step of 0 keeps the page but checks the index, which may be left from a longer
            // list: index 7 with three items becomes 0.
            ShiftMessage(0);
        }
    }

    /// <summary>
    /// Call before Initialize. The value is not checked here; ShiftMessage does that when the popup
    /// opens.
    /// </summary>
    public void SetCurrentNewsIndex(int index) => currentNewsIndex = index;

    public void OnClickPrevious() => ShiftMessage(-1);

    public void OnClickNext() => ShiftMessage(1);

    /// <summary>
    /// Changes only the record in memory; FinalizeScene saves it.
    /// </summary>
    public void OnToggleMarkAsRead(bool value) =>
        CurrentPlayerNewsData.status = value ? PlayerNewsData.StatusRead : PlayerNewsData.StatusUnread;

    public void OnClickReadMore()
    {
        // A news item opens its web address and leaves the popup open. A promotion for the shop
        // leaves the scene, skipping the close callback and the return to the list. Any other
        // promotion just closes the popup, and other types do nothing.
        switch (CurrentPlayerNewsData)
        {
            case { type: PlayerNewsData.TypeNews, url: var url }:
                Game.Current.Device.OpenWebAddress(url);
                break;
            case { type: PlayerNewsData.TypePromotion, scene: SceneList.SHOP }:
                FinalizeScene();
                this.Hide();
                App.SwitchScene(SceneList.SHOP);
                break;
            case { type: PlayerNewsData.TypePromotion }:
                Close();
                break;
        }
    }

    public void Close()
    {
        // The callback runs first, before the news is saved and while the popup has not yet been
        // hidden.
        closeCallback?.Invoke();
        FinalizeScene();
        this.Hide();
        listPanel?.Show();
    }

    public void FinalizeScene(Action? postCallback = null)
    {
        // Stops the load so that its callback cannot show the popup again after closing.
        pictureLoad?.Stop();
        Hub.playerNewsDataRepository.SaveData();
        postCallback?.Invoke();
    }

    private void ShiftMessage(int step)
    {
        var index = currentNewsIndex + step;
        // Wraps at both ends: with five items, 5 becomes 0 and -1 becomes 4.
        currentNewsIndex = index >= playerNewsDataList.Count ? 0 : index < 0 ? playerNewsDataList.Count - 1 : index;
        InitializeNewsPage(CurrentPlayerNewsData);
    }

    private void InitializeNewsPage(PlayerNewsData news)
    {
        titleText.Value = news.title;
        newsText.Value = news.content;
        // Set silently so that showing a page does not count as the player changing the mark.
        markAsRead.SetSilently(news.status == PlayerNewsData.StatusRead);
        // Keeps the previous page's picture from standing beside the new text during the load.
        eventImage.Hide();

        // A slow picture must not land on a later page.
        pictureLoad?.Stop();
        pictureLoad = Hub.StartTask(
            Bundles.LoadImageFromCacheOrDownload(news.image, PlayerNewsDataRepository.LocalImagesPath, eventImage, ShowPage));

        // Enables each button only where there is a page to go to: at index 0 of three, Previous
        // is off and Next is on; with a single item both are off.
        void ShowPage()
        {
            this.Show();
            controlsButton[0].SetInteractable(currentNewsIndex > 0);
            controlsButton[1].SetInteractable(currentNewsIndex < playerNewsDataList.Count - 1);
            readMoreDetailsButtonHandler.SetInteractable(news.url.Length > 0 || news.scene.Length > 0);
        }
    }
}
