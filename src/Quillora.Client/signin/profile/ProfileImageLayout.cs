/*
 * Stacks a tile, a portrait and a frame, and returns the component that later replaces the
 * placeholder icon with a monster's portrait.
 */
namespace Quillora.Client.SignIn;

/// <summary>Lays out the player's profile picture in its frame.</summary>
internal static class ProfileImageLayout
{
    public static PlayerProfileImage Build(Node parent, float side)
    {
        var tile = Kit.Icon(parent, "Profile", "tile_neutral", side).Node;
        // The margin scales with the tile: a side of 192 gives 11.52.
        var portrait = Kit.Picture(tile, "Portrait", "icon_person").Fill(side * 0.06f);
        Kit.Surface(tile, "Frame", "frame_neutral");
        return tile.Add(new PlayerProfileImage { image = portrait });
    }
}
