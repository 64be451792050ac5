namespace Quillora.Client.Tutorial;

/// <summary>Keeps a step's frame, pointer and hint at its control, wherever the screen's shape or a window's motion puts that.</summary>
public sealed class PointerPlacement : Component
{
    public required TutorialSequenceHelper step;

    /// <summary>Takes the control's rectangle.</summary>
    public required Node spot;
    public required Node hint;

    /// <summary>From the control toward the hint, along one axis.</summary>
    public required Vector2 direction;
    public required float hintDistance;

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        // A step may begin before the window that holds its control has opened.
        if ((step.subject ?? step.sequenceButton?.Node) is not { IsLive: true } control)
        {
            Node.Alpha = 0;
            return;
        }

        var world = control.WorldRect;
        var area = Rect.Between(Node.ToLocal(world.Min), Node.ToLocal(world.Max));
        var reach = ((area.Size + hint.Size) / 2) + new Vector2(hintDistance);
        var limit = (Node.Size - hint.Size) / 2;
        Node.Alpha = 1;
        spot.Size = area.Size;
        spot.Position = area.Center;
        hint.Position = Vector2.Clamp(area.Center + (direction * reach), -limit, limit);
    }
}
