/*
 * Follows the names in effect, map and skill tree templates to sounds, pictures, areas and texts.
 * Templates lists a folder's files with those below it, and Read turns each into a DataFile when
 * the loop reaches it.
 */
namespace Quillora.ContentBuilder;

internal sealed partial class ReferenceCheck
{
    private void CheckTemplates()
    {
        var sound = new Referent("built-in sound", name => content.Has(BundleNames.BuiltIn, name, Asset.Sound));
        foreach (var effect in Templates("effects"))
        {
            // Layers name their picture without its prefix: "spark" is looked up as
            // "particle_spark".
            var particles = effect.Values("layers.picture").Select(name => $"particle_{name}");
            effect.Refers("layers.picture", particles, PictureIn(BundleNames.BuiltIn)).Refers("sounds.name", sound);
        }

        foreach (var map in Templates("art/map"))
        {
            // An area id is checked twice: it must be in the map table, and "cave" also needs a
            // picture "cave_landmark".
            map.Refers("background", PictureIn(BundleNames.Map))
                .Refers("areas.id", area)
                .Refers("areas.id", map.Values("areas.id").Select(id => $"{id}_landmark"), PictureIn(BundleNames.Map));
        }

        foreach (var trees in Templates("art/skilltree"))
        {
            foreach (var tree in (string[])["human", "monster"])
            {
                trees.Refers($"{tree}.picture", PictureIn(BundleNames.SkillTree)).Refers($"{tree}.title", text);
            }
        }
    }

    private IEnumerable<DataFile> Templates(string folder) => sources.Files(folder, $"*{Asset.Template}").Select(Read);
}
