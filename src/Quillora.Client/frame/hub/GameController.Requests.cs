/*
 * Wraps gameManager.PostWithDelegate with one method per endpoint: the caller builds the fields,
 * and the wrapper adds the path. The fields go through unchecked and unchanged, and the callback
 * may be null.
 */
namespace Quillora.Client.Frame;

// The requests that several screens send.
public sealed partial class GameController
{
    public void InventoryInsertMultipleRunesWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        gameManager.PostWithDelegate(ApiUriInventoryInsertrunes, fields, callback);

    /// <summary>
    /// Posts to the hatchery's sell path, which serves inventory sales as well.
    /// </summary>
    public void InventorySellItemsWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        gameManager.PostWithDelegate(ApiUriHatcherySell, fields, callback);

    public void SkillUpdateWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        gameManager.PostWithDelegate(ApiUriSkilltreeUpdate, fields, callback);

    public void TeamUpdateWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        gameManager.PostWithDelegate(ApiUriTeamUpdate, fields, callback);
}
