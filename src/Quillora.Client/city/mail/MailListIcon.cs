/*
 * Fills one row from a mail and makes a tap on it swap the list for the letter. Initialize
 * receives both panels from MailListPanel, since the row itself holds no link to them.
 */
namespace Quillora.Client.City;

/// <summary>One row of the mail list.</summary>
public sealed class MailListIcon : Component
{
    public required Text mailTitleText;
    public required Text mailSenderText;
    public required Text mailDateText;
    public required Button mailClickButton;
    public required CountdownTimer mailExpiryTimer;

    public void Initialize(PlayerMailData mailData, MailPopupPanel popup, MailListPanel listPanel)
    {
        // Comes first because the timer below reads the mail's expiry in seconds.
        mailData.ParseDateToSeconds();
        mailTitleText.Value = mailData.title;
        mailSenderText.Value = mailData.sender;
        mailDateText.Value = mailData.createdDate;
        mailClickButton.Listen(() =>
        {
            // The list goes before the letter appears; MailPopupPanel.ClosePopUp later shows it
            // again.
            listPanel.Hide();
            popup.Initialize(mailData);
        });
        // The duration is what remains from now: an expiry 3600 seconds ahead gives 3600, and one
        // already past gives a negative number.
        mailExpiryTimer.StartTimerWithDuration(mailData.expiryDateSeconds - TimeHelper.CurrentUnixTime(), mailData.expiryDateSeconds, null);
    }
}
