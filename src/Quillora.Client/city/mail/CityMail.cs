namespace Quillora.Client.City;

/// <summary>The letters that lie in the city's mailbox. They are delivered anew every week.</summary>
internal static class CityMail
{
    private const long Week = 7 * GameController.DateTimeSecondsPerDay;

    public static List<PlayerMailData> Letters() =>
    [
        Letter("mail_welcome", "character_maren"),
        Letter("mail_packing", "character_pip", "item_health_potion", "item_mana_potion", "item_attack_tonic"),
    ];

    private static PlayerMailData Letter(string id, string senderId, params string[] itemIds)
    {
        var delivered = TimeHelper.CurrentUnixTime() / Week * Week;
        return new PlayerMailData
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
}
