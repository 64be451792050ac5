namespace Quillora.Client.Ui;

/// <summary>
/// The nodes of one figure, and the pose that they take. An attack is laid over the idle sway, which runs on through
/// every change of clip, so that the figure never jumps. Angles are degrees and stay within what the joints overlap.
/// </summary>
internal sealed class FigureRig
{
    private const float LungeDistance = 110;
    private const float DrawBackDistance = 34;
    private const float HoverHeight = 12;

    private readonly Node stance;
    private readonly (FigurePart Part, Node Node)[] limbs;
    private readonly Vector2 bodyJoint;
    private readonly bool hovers;
    private float earlierBreaths;
    private float clipBreaths;

    public FigureRig(Node root, FigurePart[] parts, bool hovers)
    {
        this.hovers = hovers;
        stance = new Node("Stance", root);
        stance.SetAnchors(root.Pivot, root.Pivot, Vector2.Zero);
        limbs = [.. parts.Select(part => (part, Attach(part)))];
        bodyJoint = parts.FirstOrDefault(part => part.Motion == Motion.Body)?.Joint ?? default;
    }

    /// <summary>How far it has drawn back for a blow, from 0 to 1.</summary>
    public float WindUp { get; set; }

    /// <summary>How far it has lunged into the blow, from 0 to 1.</summary>
    public float Strike { get; set; }

    /// <summary>Poses every part, a number of breaths into the playing clip.</summary>
    public void Pose(float breaths)
    {
        if (breaths < clipBreaths)
        {
            earlierBreaths = (earlierBreaths + clipBreaths) % 1;
        }

        clipBreaths = breaths;
        PoseStance();
        var swell = Vector2.One + (new Vector2(0.008f, 0.026f) * Wave());
        foreach (var (part, node) in limbs)
        {
            node.Position = JointOf(part, swell);
            node.Rotation = AngleOf(part);
            node.Scale = ScaleOf(part, swell);
        }
    }

    private Node Attach(FigurePart part)
    {
        var node = new Node(part.Name, stance).Sized(part.Rectangle.Size).At(part.Joint.X, part.Joint.Y);
        node.Pivot = (part.Joint - part.Rectangle.Min) / part.Rectangle.Size;
        node.Add(new Image { Sprite = part.Picture });
        return node;
    }

    private void PoseStance()
    {
        var lift = hovers ? (HoverHeight * Wave(lag: 0.2f)) + Blow(26, -6) : Blow(0, 16);
        stance.Position = new Vector2(Blow(-DrawBackDistance, LungeDistance), lift);
        stance.Rotation = hovers ? Blow(9, -11) : Blow(3, -5);
        stance.Scale = Vector2.One + new Vector2(Blow(0.02f, 0.07f), Blow(-0.09f, -0.02f));
    }

    private Vector2 JointOf(FigurePart part, Vector2 swell) => part.Motion switch
    {
        Motion.Leg => part.Joint,
        Motion.Float => part.Joint + new Vector2(Blow(8, -14), 7 * Wave(lag: 0.3f * part.Side)),
        _ => bodyJoint + ((part.Joint - bodyJoint) * swell),
    };

    private float AngleOf(FigurePart part) => part.Motion switch
    {
        Motion.Head => Sway(2.5f, lag: 0.12f) + Blow(9, -9),
        Motion.Tail => Sway(6, lag: 0.25f) + Blow(8, -10),
        Motion.Wing => part.Side * ((hovers ? Sway(10, rate: 3) : Sway(5, lag: 0.1f)) + Blow(10, -10)),
        Motion.Arm => Sway(3.5f, lag: 0.2f) + Blow(14, -12),
        Motion.Leg when hovers => Sway(4, lag: 0.35f),
        _ => 0,
    };

    private Vector2 ScaleOf(FigurePart part, Vector2 swell) => part.Motion switch
    {
        Motion.Body => swell,
        Motion.Wing when hovers => new Vector2(1, 0.95f + (0.05f * Wave(rate: 3))),
        Motion.Float => new Vector2(1 + (0.025f * Wave(rate: 2)) + Blow(-0.04f, 0.1f)),
        _ => Vector2.One,
    };

    /// <summary>A swing to and fro that gives way to the attack.</summary>
    private float Sway(float amount, float lag = 0, int rate = 1) => amount * Wave(lag, rate) * (1 - WindUp - Strike);

    private float Wave(float lag = 0, int rate = 1) => MathF.Sin(MathF.Tau * ((rate * (earlierBreaths + clipBreaths)) - lag));

    private float Blow(float drawnBack, float struck) => (drawnBack * WindUp) + (struck * Strike);
}
