namespace Quillora.Client.Academy;

/// <summary>Hides a row when its offer runs out.</summary>
internal static class Expiry
{
    /// <summary>Gives the tween that waits, or null when the time has passed and the row is hidden already.</summary>
    public static Tween? HideAt(Node row, long unixTime)
    {
        var remaining = unixTime - TimeHelper.CurrentUnixTime();
        if (remaining > 0)
        {
            return Tween.After(row, remaining, () => row.Hide());
        }

        row.Hide();
        return null;
    }
}
