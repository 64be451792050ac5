namespace Quillora.Engine;

/// <summary>Clips a content node and moves it along one axis, by dragging, with inertia, and by the wheel.</summary>
public sealed class ScrollView : Component, IDragHandler
{
    private const float WheelStep = 140;
    private const float SpeedKeptPerSecond = 0.06f;
    private const float RestingSpeed = 20;

    private float? dragStartOffset;
    private float speed;
    private (float Offset, float Range, int Layout) seen;

    /// <summary>Docked to the top of a vertical view or to the left of a horizontal one.</summary>
    public required Node Content { get; init; }

    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>Shows the part in view along its parent.</summary>
    public Node? Thumb { get; init; }

    /// <summary>Raised in a frame in which the content moved or was arranged anew.</summary>
    public Listeners OnValueChanged { get; } = new();

    /// <summary>From 0 to 1: a vertical view is at its top at 1, a horizontal one at its left at 0.</summary>
    public float NormalizedPosition
    {
        get => Flip(CanScroll ? Offset / Range : 0);
        set
        {
            Layout.Flush();
            speed = 0;
            Offset = Flip(float.IsNaN(value) ? 0 : value) * Range;
        }
    }

    public bool CanScroll => Range > 0;

    private float Range => Math.Max(0, (Content.Size - Node.Size)[(int)Axis]);

    private float Direction => Axis == Axis.Vertical ? 1 : -1;

    /// <summary>How far the view is from the start of the content.</summary>
    private float Offset
    {
        get => Content.Position[(int)Axis] * Direction;
        set => Content.Position = Content.Position.WithElement((int)Axis, Math.Clamp(value, 0, Range) * Direction);
    }

    /// <summary>Inside another scroll view, takes only the drags along its own axis.</summary>
    public bool AcceptsDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return Node.Parent?.GetInParents<ScrollView>() is null || (CanScroll && way[(int)Axis] >= way[1 - (int)Axis]);
    }

    public void OnBeginDrag(PointerEvent pointer) => dragStartOffset = IsRunning ? Offset : null;

    public void OnDrag(PointerEvent pointer)
    {
        if (dragStartOffset is { } start)
        {
            Offset = start + ((Node.ToLocal(pointer.Position) - Node.ToLocal(pointer.PressPosition))[(int)Axis] * Direction);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => dragStartOffset = null;

    internal void Wheel(float notches)
    {
        speed = 0;
        Offset -= notches * WheelStep;
    }

    private protected override void OnAttach() => Node.ClipsChildren = true;

    protected override void OnDisable() => (dragStartOffset, speed) = (null, 0);

    protected override void OnLateUpdate()
    {
        Layout.Flush();
        Glide(Time.UnscaledDelta);
        var now = (Offset, Range, Content.Layout?.Version ?? 0);
        if (now != seen)
        {
            seen = now;
            PlaceThumb();
            OnValueChanged.Invoke();
        }
    }

    private float Flip(float fraction) => Axis == Axis.Vertical ? 1 - fraction : fraction;

    private void Glide(float seconds)
    {
        var pointer = Game.Current.Pointer;
        if (dragStartOffset is not null && pointer.IsDown && seconds > 0)
        {
            speed = float.Lerp(speed, (Offset - seen.Offset) / seconds, Math.Min(1, seconds * 15));
            return;
        }

        dragStartOffset = null;
        speed = pointer.WentDown || Math.Abs(speed) < RestingSpeed ? 0 : speed * MathF.Pow(SpeedKeptPerSecond, seconds);
        Offset += speed * seconds;
    }

    private void PlaceThumb()
    {
        if (Thumb is null)
        {
            return;
        }

        Thumb.SetShown(CanScroll);
        var length = CanScroll ? Math.Max(0.1f, Node.Size[(int)Axis] / Content.Size[(int)Axis]) : 1;
        var start = NormalizedPosition * (1 - length);
        Thumb.Span(Vector2.Zero.WithElement((int)Axis, start), Vector2.One.WithElement((int)Axis, start + length));
    }
}
