using System.Globalization;

namespace Quillora.Client.Frame;

/// <summary>The wall clock in Unix seconds.</summary>
public static class TimeHelper
{
    public static long CurrentUnixTime() => Game.Current.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The date and time in the device's time zone.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(unixTimeStamp), Game.Current.Clock.LocalTimeZone);

    /// <summary>The day as the lists of news and mail show it.</summary>
    public static string ShortDate(double unixTimeStamp) =>
        UnixTimeStampToDateTime(unixTimeStamp).ToString("dd MMM yy", CultureInfo.InvariantCulture);

    public static int ConvertToUnixDays(long time) => (int)(time / GameController.DateTimeSecondsPerDay);

    public static int CurrentUnixDays() => ConvertToUnixDays(CurrentUnixTime());

    /// <summary>The whole days left; but 1 on the last day, and 0 once the end has passed.</summary>
    public static int GetDaysToUnixTime(long endTime) =>
        endTime - CurrentUnixTime() is > 0 and var secondsLeft ? Math.Max(1, ConvertToUnixDays(secondsLeft)) : 0;
}
