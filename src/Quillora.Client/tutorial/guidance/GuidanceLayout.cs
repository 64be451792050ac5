namespace Quillora.Client.Tutorial;

/// <summary>Lays out what the guided scenes share: the pointer steps and the dimming that controls are lifted above.</summary>
internal static class GuidanceLayout
{
    private const float ArrowSide = 112;
    private const float ArrowGap = 16;
    private const float ArrowTravel = 32;
    private const int HighlightOrder = 0;
    private static readonly Vector2 HintSize = new(620, 144);

    /// <summary>The canvas of a scene's steps, over all else in it but the new-monster panel.</summary>
    public static Node StepCanvas(Node root) => Kit.Canvas(root, "Steps", layer: SortingLayer.Overlay).Node;

    /// <summary>A hidden step whose arrow and hint stand at one side of its control: the top, the left or the right.</summary>
    public static TutorialSequenceHelper Step(Node canvas, string name, string hintId, Vector2 side, Button? button = null)
    {
        var root = Kit.Group(canvas, name).Hide();
        var guide = Kit.Group(root, "Guide").Fill(Theme.Gap);
        guide.TakesInput = false;

        var direction = (side - Anchor.Center) * 2;
        var spot = new Node("Spot", guide);
        var arm = new Node("Arm", spot).Sized(0).Pin(side);
        arm.Rotation = -90 * direction.X;

        var plate = Kit.Surface(guide, "HintPlate", "panel_paper").Sized(HintSize).Node;
        plate.Add(new PopIn());
        var step = root.Add(new TutorialSequenceHelper
        {
            sequenceButton = button,
            supportingHighlightObject = PulsingFrame(spot),
            pointerUI = Kit.Icon(arm, "Pointer", "pointer_arrow", ArrowSide).Pin(Anchor.Bottom).Hide(),
            pointerInitTransform = new Node("Start", arm).At(0, ArrowGap + ArrowTravel),
            pointerEndTransform = new Node("End", arm).At(0, ArrowGap),
            supportingText = Kit.Label(plate, "Hint", hintId, 34).Tinted(Theme.Ink).Fill(new Edges(32, 16)).Hide(),
        });
        guide.Add(new PointerPlacement
        {
            step = step,
            spot = spot,
            hint = plate,
            direction = direction,
            hintDistance = ArrowGap + ArrowTravel + ArrowSide,
        });
        return step;
    }

    /// <summary>A hidden canvas that dims and blocks the scene.</summary>
    public static HighlightLayer Highlight(Node root)
    {
        var canvas = Kit.Canvas(root, "Highlight", HighlightOrder, SortingLayer.Effects).Hide().Node;
        Dim(canvas);
        return canvas.Add(new HighlightLayer());
    }

    /// <summary>Light enough for the player to see what a tap has done.</summary>
    public static Node Dim(Node parent)
    {
        var dim = Kit.Dim(parent, "Dim").Tinted(Theme.Dim.WithAlpha(0.55f)).Node;
        (dim.SortingLayer, dim.SortingOrder) = (SortingLayer.Effects, HighlightOrder);
        return dim;
    }

    /// <summary>Draws a node over the dimming without moving it in the tree.</summary>
    public static Node AboveDim(this Node node)
    {
        (node.SortingLayer, node.SortingOrder) = (SortingLayer.Effects, HighlightOrder + 1);
        return node;
    }

    /// <summary>A guided scene has no way back: an icon takes the button's place.</summary>
    public static void WithoutBack(this TopBar bar, string icon)
    {
        bar.BackButton.Hide();
        Kit.Icon(bar.Root, "Emblem", icon, 88).Pin(Anchor.Left, 48);
    }

    private static Node PulsingFrame(Node spot)
    {
        var frame = Kit.Highlight(spot, "Frame").Node;
        frame.Add(new Animator { IsUnscaled = true })
            .AddState(new Clip("Pulse", 1) { Loops = true }.Alpha(frame, (0, 0.55f), (0.5f, 1), (1, 0.55f)));
        return frame;
    }
}
