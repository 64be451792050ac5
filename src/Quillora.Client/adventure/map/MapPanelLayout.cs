/*
 * Turns a JSON description into the land: a backdrop, two drifting clouds, and a landmark with a
 * name plate for each entry in "areas". Register ties this to the kind "world_map", so it has to
 * run before such a template is built. The node names are a contract with MapManager, which finds
 * labels and locks by them and takes a landmark's name for its map ID.
 */
namespace Quillora.Client.Adventure;

/// <summary>The kind of template that describes the world map: its land, and where each area's landmark stands.</summary>
internal static class MapPanelLayout
{
    private const float LabelDrop = 160;

    private static readonly Vector2 LabelSize = new(360, 64);

    public static void Register() =>
        TemplateKinds.Register("world_map", (bundle, description) => root => Build(root, bundle, description));

    private static void Build(Node root, Bundle bundle, JsonNode description)
    {
        Kit.Backdrop(root.Fill(), "Land").Sprite = bundle.LoadSprite(description.Text("background") ?? "");
        Cloud(root, "city_cloud", height: -20, seconds: 110, start: 0.15f);
        Cloud(root, "city_cloud_small", height: 340, seconds: 150, start: 0.6f);

        var foreground = Kit.Group(root, MapManager.ForegroundName);
        var labels = Kit.Group(foreground, MapManager.LabelsName);
        foreach (var area in description.Items("areas"))
        {
            var (id, x, y) = (area.Text("id") ?? "", area.Float("x"), area.Float("y"));
            Landmark(foreground, id, bundle.LoadSprite(id + "_landmark")).At(x, y);

            var plate = Kit.Surface(labels, "Plate", "pill").Sized(LabelSize).At(x, y - LabelDrop);
            Kit.Heading(plate.Node, id + MapManager.LabelSuffix, "map_area_unknown", Theme.BodySize).Fill(24, 4, 24, 6);
        }

        // The labels were added first; moving them to the end puts them after the landmarks, so
        // that no picture covers a name.
        labels.SiblingIndex = foreground.Children.Count;
    }

    private static Button Landmark(Node parent, string id, Sprite? sprite)
    {
        var picture = Kit.Picture(parent, id).Sized(340, 320);
        picture.Sprite = sprite;
        Kit.Icon(picture.Node, MapManager.LockName, "icon_lock", 112).Hide();
        // Has the plate's size and place but belongs to the landmark, so that a tap on the name
        // can reach its button.
        Kit.Surface(picture.Node, "BehindLabel", null).Sized(LabelSize).At(0, -LabelDrop).Blocking();
        var button = Kit.Tappable(picture, Audio.PlayTapOpenEffect, swell: 0.06f);
        button.Colors = ControlColors.Standard with { Disabled = new Color(0.68f, 0.66f, 0.78f) };
        return button;
    }

    private static void Cloud(Node parent, string picture, float height, double seconds, float start)
    {
        var cloud = Kit.Picture(parent, "Cloud", picture).Tinted(Color.White.WithAlpha(0.5f));
        Drift(start);
        // One whole lap, for the first cloud from 0.15 to 1.15: the remainder makes both ends the
        // same place, -1250 + 0.15 * 2500 = -875, so the loop restarts without a jump.
        Tween.Value(cloud, start, start + 1, seconds, Drift).Looping();

        void Drift(float way) => cloud.At(float.Lerp(-1250, 1250, way % 1), height);
    }
}
