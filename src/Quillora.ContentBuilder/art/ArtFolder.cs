/*
 * Maps each folder of drawings to the bundle, asset folder and format of its pictures. Battle
 * areas are found by listing the subfolders of art/battle, so a new area needs no entry, while a
 * new folder elsewhere does. ArtAssets declares each bundle named here and makes one job for each
 * drawing in the folder.
 */
namespace Quillora.ContentBuilder;

/// <summary>A folder of drawings, and where its pictures go. The format is fixed where the client asks by full path.</summary>
internal sealed record ArtFolder(string Source, string Bundle, string AssetFolder, PictureFormat Format = PictureFormat.Smallest)
{
    public const string ItemPictures = "assets/graphics/item";

    /// <summary>
    /// Two folders may share an asset folder, as art/map and art/map_glow do, since their pictures
    /// go to different bundles.
    /// </summary>
    public static IEnumerable<ArtFolder> All(Sources sources) =>
    [
        new("art/builtin", BundleNames.BuiltIn, "assets/graphics"),
        new("art/characters", BundleNames.Characters, "assets/graphics/character"),
        new("art/items", BundleNames.Items, ItemPictures, PictureFormat.Png),
        new("art/map", BundleNames.Map, "assets/graphics/map"),
        new("art/map_glow", BundleNames.MapGlow, "assets/graphics/map"),
        new("art/news", BundleNames.News, "news", PictureFormat.Png),
        new("art/profile", BundleNames.ProfileBackgrounds, ItemPictures, PictureFormat.Jpeg),
        new("art/runes", BundleNames.Runes, "assets/graphics/UI/Inventory", PictureFormat.Png),
        new("art/skilltree", BundleNames.SkillTree, "assets/graphics/skilltree"),
        new("art/tutorial", BundleNames.Tutorial, "assets/graphics/tutorial"),
        new("effects", BundleNames.Skills, "assets/graphics/effects"),
        .. sources.Folders("art/battle").Select(BattleArea),
    ];

    /// <summary>
    /// ReferenceCheck cuts a battleground's name at its last underscore to find the bundle, so each
    /// drawing here must be named after the bundle plus a number, such as "_001".
    /// </summary>
    private static ArtFolder BattleArea(string folder)
    {
        var bundle = BundleNames.BattleMap(Path.GetFileName(folder));
        return new ArtFolder(folder, bundle, $"assets/graphics/battle/background/{bundle}", PictureFormat.Jpeg);
    }
}
