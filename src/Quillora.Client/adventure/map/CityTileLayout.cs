/*
 * Builds the city's window with the picture and description on the left and two places, the arena
 * and the pit, on the right. Place makes both cards alike and returns their parts, which Build
 * hands to ThoremCityPanel. The panel sits on the outer root while its content is the window
 * inside, so it can hide the window without hiding its own node.
 */
namespace Quillora.Client.Adventure;

/// <summary>Lays out the panel of the city on the world map.</summary>
internal static class CityTileLayout
{
    /// <summary>
    /// Serves as the picture's side, the width of the story column and the start of the places, so
    /// these move together.
    /// </summary>
    private const float PictureSide = 560;

    public static ThoremCityPanel Build(Node parent)
    {
        var root = Kit.Group(parent, "CityTile");
        var window = Kit.Window(root, "CityWindow", "area_name_thorem_city", new Vector2(1440, 816));
        var story = Kit.Group(window.Body, "Story").DockLeft(PictureSide);
        Kit.Label(story, "Description", "area_description_thorem_city", 30).DockBottom(136, inset: Theme.Margin).Aligned(Anchor.Top);

        var places = Kit.Column(window.Body, "Places", 24, stretch: true).Fill(PictureSide + Theme.Margin, 0, 0, Theme.SmallGap);
        var arena = Place(places, "Arena", "map_arena");
        var pit = Place(places, "Pit", "map_pit");
        // The window starts hidden, and the panel has to show it. Its close button is shown here
        // explicitly.
        return root.Add(new ThoremCityPanel
        {
            UIContent = window.Root.Hide(),
            thoremCityImage = Kit.Icon(story, "Picture", null, PictureSide).Pin(Anchor.Top),
            arenaImage = arena.Picture,
            arenaLockedImage = arena.Lock,
            arenaDurationText = arena.Status,
            arenabutton = arena.Button,
            pitImage = pit.Picture,
            pitLockedImage = pit.Lock,
            pitDurationText = pit.Status,
            pitButton = pit.Button,
            closeButton = window.CloseButton.Show(),
        });
    }

    /// <summary>
    /// The whole card is the button, not just the picture. The lock starts hidden and the status
    /// without text; both are returned so that the panel can set them for each place.
    /// </summary>
    private static (Image Picture, Image Lock, Text Status, Button Button) Place(Node parent, string name, string titleId)
    {
        var card = Kit.Inset(parent, name).Flexible().Node;
        var picture = Kit.Landscape(card, "Picture").Fill(10).Tinted(new Color(0.7f, 0.68f, 0.8f));
        Kit.Surface(card, "Frame", "frame_neutral");
        Kit.Heading(card, "Name", titleId, 48).DockTop(72, 24, Theme.Margin);
        return (
            picture,
            Kit.Icon(card, "Lock", "icon_lock", 104).Hide(),
            Kit.Heading(card, "Status", size: 36).DockBottom(56, 32, Theme.Margin).Tinted(Theme.Gold),
            Kit.Tappable(card, swell: 0));
    }
}
