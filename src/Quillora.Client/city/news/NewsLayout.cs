/*
 * Builds the news popup and the news archive list as two separate popups. Popup has to run first,
 * because List takes its panel and passes it on for the rows to open. In both, the visible parts
 * are built before the panel that refers to them, and the button and close handlers are bound
 * after it, since they are the panel's own methods. Row is the builder for the list's row
 * template.
 */
namespace Quillora.Client.City;

/// <summary>Lays out the news popup and the news list.</summary>
internal static class NewsLayout
{
    public static NewsPopupPanel Popup(Node parent)
    {
        var popup = Kit.Popup(parent, "NewsPopup", "city_news_title", new Vector2(1600, 752));
        // The popup can open while the loading screen is up, so it needs a depth above it; the
        // panel then shows the backdrop to cover that screen.
        popup.Root.AtDepth(Depth.AboveLoadingScreen);
        var backdrop = Kit.Backdrop(popup.Root, "Backdrop", "place_title").Tinted(Color.Parse("#6a6494")).Node;
        // First among its siblings, so that the backdrop lies behind the popup's other parts.
        backdrop.SiblingIndex = 0;
        var title = Kit.Heading(popup.Body, "Headline", size: Theme.TitleSize).Tinted(Theme.Gold).CutToFit().DockTop(80, -Theme.SmallGap);
        // The top inset of 88 clears the headline, which is 80 high, and the bottom inset of 128
        // leaves room for the footer.
        var page = Kit.Row(popup.Body, "Page", 24, stretch: true).Fill(0, 88, 0, 128);
        var picture = Kit.Picture(page, "Picture").Sized(832, 0);
        var article = Kit.ScrollColumn(Kit.Inset(page, "Well").Flexible().Node, "Article").Fill(24, Theme.Gap, Theme.SmallGap, Theme.Gap);

        var footer = Kit.Group(popup.Body, "Footer").DockBottom(Theme.ButtonSize.Y);
        var previous = Kit.Button(footer, "Previous", "city_news_previous").Sized(256, 96).Pin(Anchor.Left);
        // Previous is 256 wide, so 272 leaves a gap of 16 and Next ends at 528, short of the
        // toggle at 640.
        var next = Kit.Button(footer, "Next", "city_news_next").Sized(256, 96).Pin(Anchor.Left, 272);
        var readMore = Kit.PrimaryButton(footer, "ReadMore", "city_news_read_more").Pin(Anchor.Right);
        Kit.Label(footer, "MarkAsReadLabel", "city_news_mark_as_read").Aligned(Anchor.Left).DockLeft(360, 776);

        // The order in controlsButton matters, because the panel addresses the two buttons by
        // index when it enables them.
        var panel = popup.Root.Add(new NewsPopupPanel
        {
            backdrop = backdrop,
            titleText = title,
            eventImage = picture,
            newsText = Kit.Label(article.Content, "Content", size: 36).Aligned(Anchor.TopLeft).FitHeight(),
            controlsButton = [previous.WithHandler(), next.WithHandler()],
            readMoreDetailsButtonHandler = readMore.WithHandler(),
            markAsRead = Kit.Toggle(footer, "MarkAsRead").Pin(Anchor.Left, 640),
        });
        previous.OnClick.Bind(panel.OnClickPrevious);
        next.OnClick.Bind(panel.OnClickNext);
        readMore.OnClick.Bind(panel.OnClickReadMore);
        panel.markAsRead.OnValueChanged.Bind(panel.OnToggleMarkAsRead);
        popup.OnClose(panel.Close);
        return panel;
    }

    public static NewsListPanel List(Node parent, NewsPopupPanel newsPopup)
    {
        var popup = Kit.Popup(parent, "NewsList", "city_news_archive_title", Theme.MediumPopup);
        var panel = popup.Root.Add(new NewsListPanel
        {
            newsIconListItem = new Template(GameController.TagNewsListItem, Row),
            newsIconListPanel = ListPopupLayout.Fill(popup, "icon_news", "city_news_empty"),
            newsPopUpPanel = newsPopup,
        });
        // Closing by hand destroys the rows. Opening an item from a row passes false instead, so
        // the rows survive until the player comes back.
        popup.OnClose(() => panel.ClosePopUp(finalizeScene: true));
        return panel;
    }

    /// <summary>
    /// The arrow ends 72 from the right edge (24 + 48). The date, 176 wide, starts 96 in and
    /// reaches 272, so the texts stop at 280.
    /// </summary>
    private static void Row(Node row)
    {
        Kit.Card(row.Sized(0, 136), "Card");
        Kit.Icon(row, "Icon", "icon_news", 88).Pin(Anchor.Left, 24, 2);
        Kit.Icon(row, "Open", "icon_right", 48).Pin(Anchor.Right, -24, 2);
        row.Add(new NewsListIcon
        {
            newsTitleText = Kit.Heading(row, "Headline", size: 36).Aligned(Anchor.Left).CutToFit().Fill(136, 16, 280, 60),
            newsCategoryText = Kit.Caption(row, "Category").Aligned(Anchor.Left).Tinted(Theme.Gold).Fill(136, 72, 280, 20),
            newsDateText = Kit.Caption(row, "Date").Aligned(Anchor.Right).DockRight(176, 96),
            newsClickButton = Kit.Tappable(row, swell: 0.005f),
        });
    }
}
