/*
 * Shows one property of a buff and counts down to the buff's expiry. Initialize fills the row and
 * starts the timer, which reports to UpdateColor while it runs and to BuffIconExpireCallback at
 * its end.
 */
namespace Quillora.Client.City;

/// <summary>One boosted property of a buff, with the time that is left.</summary>
public sealed class BuffTextListItem : Component
{
    public const string buffLabelPrefix = "buff_label_";

    private const int ExpiringHours = 3;

    public required Image propertyImage;
    public required Text durationText;
    public required Text effectText;
    public required CountdownTimer buffExpiryTimer;
    public required Color normalTextColor;
    public required Color expiringTextColor;

    private PlayerBuffData? buffData;

    public void Initialize(PlayerBuffData buffData, string buffID, BuffListIcon? listIcon)
    {
        this.Show().buffData = buffData;
        // The picture is borrowed from the given icon; without one the row has no sprite.
        propertyImage.Sprite = listIcon?.Node.Get<Image>()?.Sprite;
        effectText.Value = Localize(buffLabelPrefix + buffID, buffData.properties.GetPropertyValueFromDictionary(buffID));
        // Undoes the warning colour of an earlier use, since UpdateColor sets that colour but does
        // not take it back.
        durationText.Color = effectText.Color = normalTextColor;
        buffExpiryTimer.updateDelegateCallback = UpdateColor;
        buffExpiryTimer.StartTimer(buffData.expiryDate - TimeHelper.CurrentUnixTime(), BuffIconExpireCallback);
    }

    private void UpdateColor(float secondsLeft)
    {
        // With 10,799 seconds left the day is 0 and the hour 2, so the colour changes; with 10,800
        // the hour is 3 and it stays.
        var (dayMark, secondsOfDay) = Math.DivRem((long)secondsLeft, GameController.DateTimeSecondsPerDay);
        var hourMark = secondsOfDay / GameController.DateTimeSecondsPerHour;
        if (dayMark == 0 && hourMark < ExpiringHours)
        {
            durationText.Color = effectText.Color = expiringTextColor;
        }
    }

    private void BuffIconExpireCallback()
    {
        this.Hide();
        if (buffData is not null)
        {
            Player.RemoveBuffFromPlayer(buffData);
        }
    }
}
