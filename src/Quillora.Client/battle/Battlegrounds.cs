/*
 * Formats the names under which a map's battleground bundle and pictures are found.
 */
namespace Quillora.Client.Battle;

/// <summary>Where the pictures of an area's battlegrounds are found.</summary>
internal static class Battlegrounds
{
    private const int LevelsPerPicture = 3;

    public static string BundleOf(string mapId) => RecordText.Format(BattleManager.BATTLEMAP_ASSETBUNDLE_FORMAT, mapId);

    /// <summary>
    /// Integer division groups the levels in threes: 0 to 2 give "001", 3 to 5 give "002".
    /// </summary>
    public static string PictureOf(string mapId, int level) =>
        RecordText.Format(BattleManager.BATTLEMAP_FORMAT, mapId, RecordText.Format("{0:D3}", (level / LevelsPerPicture) + 1));
}
