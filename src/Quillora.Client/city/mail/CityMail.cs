namespace Quillora.Client.City;

/// <summary>
/// The letters that lie in the city's mailbox. They come on the day of the player's first visit to the city, so that none
/// is older than the account, and anew every week after that.
/// </summary>
internal static class CityMail
{
    private const long Week = 7 * GameController.DateTimeSecondsPerDay;

    public static List<PlayerMailData> Letters()
    {
        var delivered = Delivery();
        return
        [
            Letter(delivered, "mail_welcome", "character_maren"),
            Letter(delivered, "mail_packing", "character_pip", "item_health_potion", "item_mana_potion", "item_attack_tonic"),
        ];
    }

    private static long Delivery()
    {
        var now = TimeHelper.CurrentUnixTime();
        // The moment itself, not its day: a midnight by the world's clock falls on the day before west of it.
        var delivered = long.TryParse(Prefs.MailDelivered, out var last) && last <= now ? last + ((now - last) / Week * Week) : now;
        Prefs.MailDelivered = RecordText.Decimal(delivered);
        return delivered;
    }

    private static PlayerMailData Letter(long delivered, string id, string senderId, params string[] itemIds) => new()
    {
        mailId = id,
        title = Localize(id + "_title"),
        sender = Localize(senderId),
        message = Localize(id + "_message"),

        // The list shows this text as it stands.
        createdDate = TimeHelper.ShortDate(delivered),
        expiryDate = RecordText.Decimal(delivered + Week),
        rewardsItemList = [.. itemIds.Select(Hub.itemDataRepository.FindItem).OfType<ItemData>().Select(item => new ItemData(item, 1))],
    };
}
