using Quillora.Client.Collection;

namespace Quillora.Client.City;

/// <summary>Shows one mail, with the items that it lists, in place of the mail list.</summary>
public sealed class MailPopupPanel : Component
{
    private const int InitialTiles = 10;
    private const int MaxTiles = 15;

    public required Text mailTitleText;
    public required Text mailSenderText;
    public required Text mailContentText;
    public required Template itemIconListItemTemplate;
    public required Node itemIconListPanel;

    /// <summary>The list to return to.</summary>
    public required Node mailListPanel;

    private PlayerMailData? mailData;

    private PooledList<ItemIcon> Tiles => field ??= new(itemIconListItemTemplate, itemIconListPanel, InitialTiles, MaxTiles);

    public void Initialize(PlayerMailData mail)
    {
        this.Show().mailData = mail;
        mailTitleText.Value = mail.title;
        mailSenderText.Value = mail.sender;
        mailContentText.Value = mail.message;
        Tiles.Clear();
        if (mail.rewardsItemList.Count > 0)
        {
            this.UseBundle(GameController.AssetBundleNameItem, icons => FillStrip(mail, icons), onFailure: () => { });
        }
    }

    public void ClosePopUp()
    {
        this.Hide();
        mailListPanel.Show();
    }

    /// <summary>The tiles' pool ends with the scene, so there is nothing to release here.</summary>
    public static void FinalizeScene(Action? postCallback) => postCallback?.Invoke();

    private void FillStrip(PlayerMailData mail, Bundle icons)
    {
        // Another mail may have been opened while the pictures were on their way.
        if (mail != mailData)
        {
            return;
        }

        Tiles.Fill(mail.rewardsItemList, (tile, item) => tile.Initialize(item, icons.LoadSprite(item.GetAssetNameForItem())));
        if (Tiles.Rows.Count < mail.rewardsItemList.Count)
        {
            Log.Info("Unable to get list item!");
        }
    }
}
