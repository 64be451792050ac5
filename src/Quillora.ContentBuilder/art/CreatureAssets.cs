/*
 * Draws the whole creature for the banner, a square around the face for the portrait, and each
 * group with a data-motion attribute as a picture of its own. The figure template lists these
 * parts with their places relative to the feet, so that they can be put together again. Place
 * later tells the assets apart by name alone, so the names given in Render and the tests in Place
 * must change together. Bad or missing attributes throw FormatException, which ArtAssets turns
 * into a problem for the drawing.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Quillora.ContentBuilder;

/// <summary>Turns a creature's drawing into its portrait, its banner picture, its parts and their figure template.</summary>
internal static class CreatureAssets
{
    private const string MotionAttribute = "data-motion";
    private const string BannerPrefix = "ulti_";
    private const float Density = 1.5f;
    private const float PortraitSize = 256;

    /// <summary>
    /// The origin of the figure's coordinates, in the drawing's units. It is the same for all
    /// creatures and not read from the drawing, so each must be drawn standing on this point.
    /// </summary>
    private static readonly SKPoint Feet = new(256, 470);
    private static readonly string[] Motions = ["body", "head", "tail", "wing", "arm", "leg", "float"];

    public static IEnumerable<Asset> Render(Drawing creature)
    {
        using var whole = Raster.Draw(creature, creature.Area, Density);
        List<Asset> assets = [whole.Encode(BannerPrefix + creature.Name, PictureFormat.Png), Portrait(creature)];
        var parts = new JsonArray();
        // Descendants come in document order, which is the order in which SVG paints, so the parts
        // are listed from back to front.
        foreach (var group in creature.Root.Descendants().Where(IsPart))
        {
            var (picture, description) = Part(creature, group);
            assets.Add(picture);
            parts.Add(description);
        }

        // The bounds leave out glows, while the rectangles of the parts include them. A drawing
        // without a marked group throws here, and its banner and portrait are lost with it.
        assets.Add(Asset.FromJson($"{creature.Name}_animation{Asset.Template}", new JsonObject
        {
            ["kind"] = "figure",
            ["species"] = creature.Name,
            ["hover"] = creature.Root.Attribute("data-hover")?.Value == "true",
            ["bounds"] = FromFeet(whole.SolidBounds()),
            ["parts"] = parts.Count > 0 ? parts : throw new FormatException($"No group has a {MotionAttribute}."),
        }));
        return assets;
    }

    /// <summary>The bundle and the full path of one of the assets that <see cref="Render"/> gave.</summary>
    public static (string Bundle, Asset Asset) Place(Asset asset, string species) => asset.Name switch
    {
        var name when name == species => (BundleNames.Portraits, asset.In("assets/graphics/monster/portrait")),
        var name when name == BannerPrefix + species => (BundleNames.Skills, asset.In("assets/graphics/monster/ulti")),
        _ => (species, asset.In($"assets/graphics/monster/{species}")),
    };

    private static bool IsPart(XElement element) => element.Attribute(MotionAttribute) is not null;

    private static Asset Portrait(Drawing creature)
    {
        // The three numbers are the left edge, the top edge and the side of the square.
        var square = Drawing.Numbers(creature.Root, "data-portrait", 3);
        var face = SKRect.Create(square[0], square[1], square[2], square[2]);
        // The density makes the raster 256 pixels wide for any face: a side of 128 units gives
        // density 2, a side of 512 gives 0.5.
        using var raster = Raster.Draw(creature, face, PortraitSize / face.Width);
        var portrait = raster.Encode(creature.Name, PictureFormat.Png);

        // Every portrait has the same size on the canvas, however closely it frames the face.
        return portrait with { Index = new JsonObject { ["width"] = PortraitSize, ["height"] = PortraitSize, ["density"] = 1 } };
    }

    private static (Asset Picture, JsonObject Description) Part(Drawing creature, XElement group)
    {
        var id = group.Attribute("id")?.Value ?? throw new FormatException("A part has no id.");
        var motion = group.Attribute(MotionAttribute)?.Value;
        if (!Motions.Contains(motion))
        {
            throw new FormatException($"The motion of \"{id}\" is none of {string.Join(", ", Motions)}.");
        }

        // Only other marked groups are removed, so shared definitions such as gradients still
        // resolve, but anything visible outside the groups shows up in each part. A part must not
        // lie inside another, since it would be removed along with it.
        var alone = creature.Without($"{creature.Name}_{id}", other => IsPart(other) && other.Attribute("id")?.Value != id);
        using var raster = Raster.Draw(alone, creature.Area, Density);
        using var trimmed = raster.Trim();
        // Given in the drawing's units with y downwards, and turned to face up from the feet
        // below: "256 370" becomes 0 and 100.
        var pivot = Drawing.Numbers(group, "data-pivot", 2);
        return (trimmed.Encode(alone.Name, PictureFormat.Png), new JsonObject
        {
            ["name"] = id,
            ["picture"] = alone.Name,
            ["motion"] = motion,
            ["rectangle"] = FromFeet(trimmed.Area),
            ["pivot"] = new JsonArray(pivot[0] - Feet.X, Feet.Y - pivot[1]),
        });
    }

    /// <summary>Left, bottom, width and height as the client measures: from the feet, with y upwards.</summary>
    private static JsonArray FromFeet(SKRect box) => new(box.Left - Feet.X, Feet.Y - box.Bottom, box.Width, box.Height);
}
