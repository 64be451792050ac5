/*
 * Turns a JSON description from a bundle into an animated figure. Register ties the kind "figure"
 * to a factory whose constructor parses the description and which hands back Build, to be run on a
 * root node. Build makes the rig, the Figure and its Animator, and the two clips then drive the
 * rig through WindUp, Strike and Pose.
 */
namespace Quillora.Client.Ui;

/// <summary>The kind of template that describes a <see cref="Figure"/>: its parts in drawing order, and its bounds.</summary>
internal sealed class FigureTemplate
{
    private const float Side = 512;
    private const float FeetHeight = 42;
    private const float AttackLength = 0.8f;
    private const float WindUpEnd = 0.26f;
    private const float HitTime = 0.4f;
    private const float RecoveryStart = 0.5f;

    private readonly string species;
    private readonly bool hovers;
    private readonly Rect bounds;
    private readonly FigurePart[] parts;

    private FigureTemplate(Bundle bundle, JsonNode description)
    {
        species = description.Text("species") ?? "";
        hovers = description.Bool("hover");
        bounds = ReadRect(description, "bounds");
        parts = [.. description.Items("parts").Select(part => ReadPart(bundle, part))];
    }

    /// <summary>Larger creatures breathe more slowly, which also keeps a row of them out of step.</summary>
    private float IdleLength => 0.9f + ((bounds.Width + bounds.Height) / 1000);

    public static void Register() =>
        TemplateKinds.Register("figure", (bundle, description) => new FigureTemplate(bundle, description).Build);

    /// <summary>
    /// An unknown motion becomes Body, and a pivot without exactly two numbers becomes zero.
    /// FigureRig swells the figure about the joint of its first Body part, so a misspelt motion
    /// early in the list can move that point.
    /// </summary>
    private static FigurePart ReadPart(Bundle bundle, JsonNode part) => new(
        part.Text("name") ?? "",
        bundle.LoadSprite(part.Text("picture") ?? ""),
        Enum.TryParse(part.Text("motion"), ignoreCase: true, out Motion motion) ? motion : Motion.Body,
        ReadRect(part, "rectangle"),
        Numbers(part, "pivot") is [var x, var y] ? new Vector2(x, y) : default);

    private static Rect ReadRect(JsonNode node, string name) =>
        Numbers(node, name) is [var x, var y, var width, var height] ? new Rect(x, y, width, height) : default;

    private static float[] Numbers(JsonNode node, string name) => [.. node.Items(name).Select(Json.AsFloat)];

    private void Build(Node root)
    {
        // Set before the rig is made, because FigureRig anchors its stance at root.Pivot. 42 / 512
        // puts the feet about 8% up the square.
        root.Sized(Side).Pivot = new Vector2(0.5f, FeetHeight / Side);
        var rig = new FigureRig(root, parts, hovers);
        var figure = root.Add(new Figure { Animator = root.Add(new Animator()), Bounds = bounds });
        var idle = figure.Animator.AddState(IdleClip(rig));
        figure.Animator.AddState(AttackClip(rig, figure)).OnTrigger(Figure.AttackTrigger).Then(idle.Name);
    }

    private Clip IdleClip(FigureRig rig) => new Clip($"{species}_idle", IdleLength) { Loops = true }
        .Animate(value => rig.WindUp = rig.Strike = value, (0, 0))
        .Animate(rig.Pose, (0, 0), (IdleLength, 1, Ease.Linear));

    /// <summary>
    /// From 0.26 to 0.4 seconds WindUp falls as Strike rises on the same curve, so their sum stays
    /// 1 and the rig's sway stays at zero. Pose counts breaths, not seconds: bounds of 400 by 500
    /// give an IdleLength of 1.8, so the clip spans 0.8 / 1.8, about 0.44 of a breath, and
    /// breathing keeps its idle pace.
    /// </summary>
    private Clip AttackClip(FigureRig rig, Figure figure) => new Clip($"{species}_attack", AttackLength)
        .Animate(value => rig.WindUp = value, (0, 0), (WindUpEnd, 1, Ease.OutQuad), (HitTime, 0, Ease.InQuad))
        .Animate(value => rig.Strike = value, (WindUpEnd, 0), (HitTime, 1, Ease.InQuad), (RecoveryStart, 0.92f), (AttackLength, 0))
        .Animate(rig.Pose, (0, 0), (AttackLength, AttackLength / IdleLength, Ease.Linear))
        .Event(HitTime, figure.Hit.Invoke);
}
