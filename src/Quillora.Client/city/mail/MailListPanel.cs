/*
 * Shows the mail list and owns the pool of its rows. Initialize shows the window and the list,
 * then fills one row per mail, giving each row this panel and the letter's panel for its tap.
 * ClosePopUp undoes this and, when told to finalize, destroys the pooled rows first.
 */
namespace Quillora.Client.City;

/// <summary>The mail window's list. Its mails come with the scene; none is fetched, marked or claimed.</summary>
public sealed class MailListPanel : Component
{
    private const int InitialRows = 10;
    private const int MaxRows = 40;

    public required Template mailIconListItemTemplate;
    public required Node mailIconListPanel;
    public required MailPopupPanel mailPopupPanel;
    public required List<PlayerMailData> dummyMailDataList;

    /// <summary>Holds the list and the detail popup.</summary>
    public required Node parentObject;

    /// <summary>
    /// Created on first use, because the template and the list node are set by the object
    /// initializer, after field initializers have run. The same PooledList object is kept after
    /// DestroyPool and filled again at the next opening.
    /// </summary>
    private PooledList<MailListIcon> MailListIconList => field ??= new(mailIconListItemTemplate, mailIconListPanel, InitialRows, MaxRows);

    public void Initialize()
    {
        // The parent must be shown as well as the list, for ClosePopUp hides both.
        parentObject.Show();
        this.Show();
        MailListIconList.Fill(dummyMailDataList, (row, mail) => row.Initialize(mail, mailPopupPanel, this));
    }

    public void ClosePopUp(bool finalizeScene)
    {
        if (finalizeScene)
        {
            FinalizeScene();
        }

        this.Hide();
        parentObject.Hide();
    }

    public void FinalizeScene(Action? postCallback = null)
    {
        MailListIconList.DestroyPool();
        postCallback?.Invoke();
    }

    public void RemoveListItem(MailListIcon row) => MailListIconList.Remove(row);
}
