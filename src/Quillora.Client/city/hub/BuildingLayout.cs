/*
 * Builds a town building as one tappable picture with a sign hanging at its foot, and can add a
 * notification badge to that sign. The main building gets a larger, golden sign with a sword.
 * AddBadge finds the sign by its name, so it works only on a button that came from Build.
 */
namespace Quillora.Client.City;

/// <summary>Lays out a building of the town as a button with a sign at its foot.</summary>
internal static class BuildingLayout
{
    private const string SignName = "Sign";

    /// <summary>Above the buildings further to the front.</summary>
    private const int SignOrder = 1;

    public static Button Build(Node town, string name, string picture, Vector2 position, string labelId, bool isMain = false)
    {
        var building = Kit.Picture(town, name, picture).At(position.X, position.Y).Node;
        building.Add(new ButtonAlpha());

        var sign = Kit.Surface(building, SignName, isMain ? "button_gold" : "pill").Blocking().Node;
        // The width is 0 because the layout below fits the sign to its label.
        sign.Sized(0, isMain ? 88 : 56).Pin(Anchor.Bottom, 0, isMain ? -40 : -16).SortingOrder = SignOrder;
        var padding = new Edges(28, 0, 28, isMain ? 8 : 0);
        sign.Add(new LinearLayout(Axis.Horizontal) { Padding = padding, Spacing = Theme.SmallGap, FitsContent = true });
        if (isMain)
        {
            Kit.Icon(sign, "Icon", "icon_sword", 52);
        }

        Kit.Heading(sign, "Label", labelId, isMain ? 36 : 30).Sized(0, 52).FitWidth();
        return Kit.Tappable(building, Audio.PlayTapOpenEffect, swell: 0.03f);
    }

    /// <summary>The hidden, pulsing mark on a building's sign.</summary>
    public static Node AddBadge(Button building)
    {
        // OutsideLayout keeps the badge from taking a place in the sign's row.
        var badge = Kit.Icon(building.Node.Child(SignName)!, "Badge", "badge", 52).OutsideLayout().Hide().Node;
        // The pivot is centred so that the pulse grows evenly around the badge's middle.
        badge.Pin(Anchor.TopRight).Pivot = Anchor.Center;
        badge.At(4, 0);
        Kit.Heading(badge, "Mark", size: Theme.BodySize).Value = "!";
        // The scale goes from 1 to 1.2 at 0.7 seconds and back to 1 at 1.4, so the loop repeats
        // without a jump.
        badge.Add(new Animator()).AddState(new Clip("pulse", 1.4f) { Loops = true }.Scale(badge, (0, 1), (0.7f, 1.2f), (1.4f, 1)));
        return badge;
    }
}
