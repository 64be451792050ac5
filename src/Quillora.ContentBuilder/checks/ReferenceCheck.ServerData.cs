/*
 * Follows the names in the server's shop, new account, login campaign and news files to the items,
 * species, texts and pictures they mean. CheckServerData fetches each file through the shared Read
 * and gives every field the referent that has to know its names.
 */
namespace Quillora.ContentBuilder;

internal sealed partial class ReferenceCheck
{
    private const string EggDrawType = "insta-eggs";

    private void CheckServerData()
    {
        CheckShop();
        CheckNewAccount();
        Read("server/login_campaign.json").Refers("days.itemId", item);
        // News images are compared by whole path, extension included, whereas PictureIn compares
        // bare names.
        var news = content.Entries(BundleNames.News).Select(entry => entry.Asset.Path).ToHashSet();
        Read("server/news.json").Refers("image", new Referent("picture", news.Contains));
    }

    private void CheckShop()
    {
        var shop = Read("server/shop.json");
        var icon = PictureIn(BundleNames.Items);

        // A draw's line is only shown: what it hands out are monsters.
        var lines = shop.Rows
            .SelectMany(row => row.Items("packageItems"), (row, line) => (Type: row.Text("type"), Id: line.Text("itemId")))
            .ToLookup(line => line.Type == EggDrawType, line => line.Id);
        // The lookup key is true for lines of an egg draw. Those ids need both an icon and a text,
        // while all other ids must be items.
        shop.Refers("name", text)
            .Refers("description", text)
            .Refers("icon", icon)
            .Refers("packageItems.itemId", lines[false], item)
            .Refers("packageItems.itemId", lines[true], icon)
            .Refers("packageItems.itemId", lines[true], text);
    }

    private void CheckNewAccount()
    {
        var account = Read("server/new_account.json");
        var eggs = account.Members("tutorialEggs").ToList();
        account.Refers("items", account.Members("items").Select(gift => gift.Key), item)
            .Refers("tutorialEggs", eggs.Select(egg => egg.Key), item)
            .Refers("tutorialEggs", eggs.Select(egg => egg.Value.AsText()), species);
    }
}
