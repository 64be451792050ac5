/*
 * Lists the sorted news in pooled rows. Initialize takes a copy of the news and starts FillList,
 * which waits one frame and then fills the rows. A tapped row hides the list with its rows intact,
 * and the popup brings it back with a plain Show, so the rows are not filled again on return.
 */
namespace Quillora.Client.City;

/// <summary>Lists all the news; a row opens the news popup at its item.</summary>
public sealed class NewsListPanel : Component
{
    private const int InitialRows = 10;
    private const int MaxRows = 40;

    public required Template newsIconListItem;
    public required Node newsIconListPanel;
    public required NewsPopupPanel newsPopUpPanel;

    /// <summary>
    /// Created on first use, once the object initializer has set the template and the list node.
    /// </summary>
    private PooledList<NewsListIcon> Rows => field ??= new(newsIconListItem, newsIconListPanel, InitialRows, MaxRows);

    public void Initialize()
    {
        // A call while the list is shown does nothing, so a second fill is not started on top of
        // the first.
        if (!Node.IsShown)
        {
            this.Show().StartTask(FillList([.. Hub.playerNewsDataRepository.Sort()]));
        }
    }

    public void ClosePopUp(bool finalizeScene)
    {
        if (finalizeScene)
        {
            FinalizeScene();
        }

        this.Hide();
    }

    public void FinalizeScene(Action? postCallback = null)
    {
        Rows.DestroyPool();
        postCallback?.Invoke();
    }

    private IEnumerator<Wait> FillList(List<PlayerNewsData> playerNewsDataList)
    {
        yield return Wait.Frame;
        // Index pairs each item with its position from 0, which the row later hands to the popup
        // as the page to open.
        Rows.Fill(playerNewsDataList.Index(), (row, news) => row.Initialize(news.Item, news.Index, newsPopUpPanel, this));
    }
}
