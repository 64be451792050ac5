/*
 * Backdrop and Scene each return the picture of the place, and View collects both, so that the
 * sheet can give them the same sprite. View then adds the title strip, the party's slots and the
 * chance meter to the nodes that the caller has already placed. Each layout therefore decides
 * position and size, while the widgets themselves are made here once.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Academy;

/// <summary>Lays out what the assignment panel and the result panel share.</summary>
internal static class AssignmentSheetLayout
{
    private const int PartySize = 3;
    private const float TitleHeight = 104;

    /// <summary>The place, darkened, over the whole screen. It takes all taps.</summary>
    public static Image Backdrop(Node root)
    {
        var place = Kit.Backdrop(root, "Backdrop");
        // Added after the place so that it is drawn over it. The place is what gets returned,
        // since that is where the sprite goes.
        Kit.Dim(root, "Dim").Tinted(Theme.Dim.WithAlpha(0.5f));
        return place;
    }

    /// <summary>A framed picture of the place. Its title and its actors go on it.</summary>
    public static Image Scene(Node parent, float height)
    {
        var frame = Kit.Inset(parent, "Scene").DockTop(height).Node;
        // Returns the picture inside the frame, so whatever callers add to its node lies on top of
        // the place.
        return Kit.Landscape(frame, "Place").Fill(Theme.SmallGap);
    }

    public static AssignmentSheetView View(Image backdrop, Image scene, Node partyRow, float slotSide, Node meterArea, RewardSlots rewards)
    {
        // The insets of title and advice follow from their neighbours: 112 on the left clears the
        // badge, which ends at 12 + 84 = 96, and 200 on the right is the level's 176 plus its
        // offset of 24.
        var strip = Kit.Group(scene.Node, "TitleStrip").DockTop(TitleHeight).Add(Image.Solid(Theme.Ink.WithAlpha(0.75f))).Node;
        var badge = new Node("Counter", strip).Sized(84).Pin(Anchor.Left, 12);
        var advice = Kit.Row(strip, "Advice", Theme.SmallGap, Anchor.Left).Fill(112, 60, 200, 8);
        Kit.Caption(advice, "Caption", "academy_best_element_label").Sized(0, 36).FitWidth();
        return new AssignmentSheetView
        {
            mainBackGroundImage = backdrop,
            backgroundImage = scene,
            battleMapTitleText = Kit.Heading(strip, "Title").Aligned(Anchor.Left).Fill(112, 6, 200, 42),
            skillLevelText = Kit.Heading(strip, "Level", size: 36).Tinted(Theme.Gold).Aligned(Anchor.Right).DockRight(176, 24),
            elementController = strip.Add(new ElementController
            {
                panelElements = ElementLayout.Markers(badge, "Frame", "tile"),
                elements = ElementLayout.Markers(Kit.Group(badge, "Symbol").Fill(10), "Element", "element"),
                elementText = Kit.Heading(advice, "Element", size: Theme.CaptionSize).Sized(0, 36).FitWidth(),
            }),
            playerMonsterList = [.. Enumerable.Range(0, PartySize).Select(slot => PartyTileLayout.Slot(partyRow, $"Slot{slot}", slotSide))],
            chanceMeter = Meter(meterArea),
            rewardSlots = rewards,
        };
    }

    private static ChanceMeter Meter(Node area)
    {
        Kit.Heading(area, "Caption", "academy_chance_label", 30).Aligned(Anchor.Left).DockLeft(280, Theme.SmallGap);
        // Anchored to the middle line, so the negative insets of 22 above and below give a height
        // of 44. The side insets leave room for the caption and the figure.
        var chance = Kit.Bar(area, "ChanceBar", Theme.Good).Span(Anchor.Left, Anchor.Right, new Edges(296, -22, 176, -22));

        var sheen = Kit.Surface(chance.Node, "Sheen", "bar_fill").Fill(3);
        (sheen.Blend, sheen.Node.Alpha) = (Blend.Additive, 0.3f);
        // Keeps the sheen as long as the bar, whoever sets the bar's value.
        chance.OnValueChanged.Bind(value => sheen.FillAmount = value);
        var extra = Kit.Surface(chance.Node, "Extra", "bar_fill").Fill(3).Tinted(Theme.Experience);
        return area.Add(new ChanceMeter
        {
            chanceValueText = Kit.Heading(area, "Chance", size: 52).Aligned(Anchor.Right).DockRight(168, Theme.SmallGap),
            chanceRateBar = chance,
            chanceRateBarFillImage = sheen,
            extraRateBar = extra.Node.Add(new Bar { FillImage = extra }),
        });
    }
}
