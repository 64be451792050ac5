/*
 * Fills one row from a news item and opens the popup at that item when tapped. The index it is
 * given is the item's position in the sorted news, and the popup pages through the same sorting,
 * so both must keep using the repository's Sort for a row to open its own item.
 */
namespace Quillora.Client.City;

/// <summary>One row of the news list.</summary>
public sealed class NewsListIcon : Component
{
    public const string newsCategoryID = "city_news_icon_label";
    public const string newsPromotionID = "city_news_promotion_label";

    public required Text newsCategoryText;
    public required Text newsTitleText;
    public required Text newsDateText;
    public required Button newsClickButton;

    /// <summary>
    /// The order counts: the index must be set before Initialize, which shows whatever index is
    /// current. The list is hidden without finalizing, so its rows are still there when the popup
    /// closes and shows it.
    /// </summary>
    public static void OpenAndInitializeNewsPopUpPanel(int newsIndex, NewsPopupPanel panel, NewsListPanel newsListPanel)
    {
        newsListPanel.ClosePopUp(finalizeScene: false);
        panel.SetCurrentNewsIndex(newsIndex);
        panel.Initialize(isNewNotificationOnly: false, newsListPanel, closeCallback: null);
    }

    public void Initialize(PlayerNewsData newsData, int newsIndex, NewsPopupPanel popUpPanel, NewsListPanel newsListPanel)
    {
        newsTitleText.Value = newsData.title;
        // A type other than promotion or news leaves the category blank.
        newsCategoryText.Value = newsData.type switch
        {
            PlayerNewsData.TypePromotion => Localize(newsPromotionID),
            PlayerNewsData.TypeNews => Localize(newsCategoryID),
            _ => "",
        };

        // The server's number may lie beyond any date.
        newsDateText.Value = TimeHelper.ShortDate(uint.CreateSaturating(newsData.startDateSeconds));
        newsClickButton.Listen(() => OpenAndInitializeNewsPopUpPanel(newsIndex, popUpPanel, newsListPanel));
    }
}
