namespace Quillora.Engine;

/// <summary>Turns the one pointer's raw events into presses, clicks, drags and hovering.</summary>
public sealed class PointerInput
{
    /// <summary>
    /// How long a control that has just come into sight, or been uncovered, ignores presses; and the pause that ends a run
    /// of quick taps, which it ignores for as long as the run had begun before the change.
    /// </summary>
    public const double TapGuardSeconds = 0.4;

    private const float DragThreshold = 16;

    private readonly Queue<(RawKind Kind, Vector2 Point, float Notches)> queue = new();
    private Vector2 pressPosition;
    private Node? pressHit;
    private Node? pressed;
    private Node? dragged;
    private Control? hovered;

    private enum RawKind
    {
        Move,
        Down,
        Up,
        Wheel,
    }

    /// <summary>In the world.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>In pixels from the top left of the screen.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>Whether the latest press was made by a finger. The window sets it as it reports the press.</summary>
    public bool IsTouch { get; set; }

    public bool IsDown { get; private set; }

    /// <summary>Whether the pointer went down in this frame. A quick tap sets this and <see cref="WentUp"/> together.</summary>
    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>Whether a usable control was clicked in this frame. It is set before the control's actions run.</summary>
    public bool ClickedControl { get; internal set; }

    private PointerEvent Event => new(Position, pressPosition);

    /// <summary>The frontmost node that catches the pointer at a point of the world.</summary>
    public static Node? HitTest(Vector2 point)
    {
        var game = Game.Current;
        game.Layouts.Flush();
        var visits = game.DrawOrder.Collect(game.Roots);
        for (var i = visits.Length - 1; i >= 0; i--)
        {
            if (visits[i].TakesInput && visits[i].State.Clip.Contains(point) && Catches(visits[i].Node, point))
            {
                return visits[i].Node;
            }
        }

        return null;
    }

    /// <summary>The node whose handlers get a press at a point of the world.</summary>
    public static Node? PressTargetAt(Vector2 point) => Bubble<IPressHandler>(HitTest(point), static _ => true);

    /// <summary>Whether a press at a point of the world would now be ignored, as coming too soon for what it reaches.</summary>
    public static bool IsGuarded(Vector2 point)
    {
        var game = Game.Current;
        return game.Pointer.Guard.Holds(PressTargetAt(point), point, game.Time.UnscaledNow);
    }

    internal TapGuard Guard { get; } = new();

    /// <summary>Whether the node itself catches the pointer where it lies, when it is live and opaque.</summary>
    internal static bool IsTarget(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component.Enabled && component is IPointerTarget or Graphic { BlocksInput: true })
            {
                return true;
            }
        }

        return false;
    }

    internal static Node? PressTargetOf(Node node) => Bubble<IPressHandler>(node, static _ => true);

    // The window reports in screen pixels; the events are handled in the next frame, in order.
    public void Move(Vector2 screenPoint) => queue.Enqueue((RawKind.Move, screenPoint, 0));

    public void Press(Vector2 screenPoint) => queue.Enqueue((RawKind.Down, screenPoint, 0));

    public void Release(Vector2 screenPoint) => queue.Enqueue((RawKind.Up, screenPoint, 0));

    /// <summary>Positive notches scroll toward the start.</summary>
    public void Wheel(Vector2 screenPoint, float notches) => queue.Enqueue((RawKind.Wheel, screenPoint, notches));

    internal void Dispatch()
    {
        WentDown = WentUp = ClickedControl = false;
        Guard.Forget(Time.UnscaledNow);

        // A pointer that rests where a tap has just left a scene would otherwise keep that scene's whole tree.
        if (hovered is { IsDestroyed: true })
        {
            hovered = null;
        }

        if (queue.Count == 0)
        {
            return;
        }

        // One release a frame, so that the game answers a tap before the next one lands.
        while (!WentUp && queue.TryDequeue(out var raw))
        {
            ScreenPosition = raw.Point;
            MoveTo(Screen.ScreenToWorld(raw.Point));
            if (raw.Kind == RawKind.Down && !IsDown)
            {
                BeginPress();
            }
            else if (raw.Kind == RawKind.Up && IsDown)
            {
                EndPress();
            }
            else if (raw.Kind == RawKind.Wheel)
            {
                Bubble<ScrollView>(HitTest(Position), static view => view.CanScroll)?.Require<ScrollView>().Wheel(raw.Notches);
            }
        }

        Hover(dragged is null ? PressTargetAt(Position)?.Get<Control>() : null);
    }

    private static bool Catches(Node node, Vector2 point)
    {
        if (!IsTarget(node) || !node.WorldRect.Contains(point))
        {
            return false;
        }

        var local = node.ToLocal(point);
        return node.LocalRect.Contains(local) && (node.Get<IHitFilter>()?.IsHit(local) ?? true);
    }

    private static Node? Bubble<T>(Node? node, Func<T, bool> accepts)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component.IsRunning && component is T handler && accepts(handler))
                {
                    return node;
                }
            }
        }

        return null;
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> callback)
    {
        foreach (var component in node is null ? [] : node.Components)
        {
            if (component.IsRunning && component is T handler)
            {
                Log.Guard(static call => call.callback(call.handler, call.Event), (callback, handler, Event));
            }
        }
    }

    private void BeginPress()
    {
        IsDown = WentDown = true;
        pressPosition = Position;
        pressHit = HitTest(Position);
        pressed = Bubble<IPressHandler>(pressHit, static _ => true);
        if (Guard.Holds(pressed, Position, Time.UnscaledNow))
        {
            pressed = null;
        }

        Guard.Pressed(Time.UnscaledNow);
        Game.Current.Keyboard.Focus = pressed?.Get<TextInput>();
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void MoveTo(Vector2 point)
    {
        if (point == Position)
        {
            return;
        }

        Position = point;
        if (IsDown && dragged is null && Vector2.Distance(point, pressPosition) > DragThreshold)
        {
            BeginDrag();
        }

        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void BeginDrag()
    {
        dragged = Bubble<IDragHandler>(pressHit, handler => handler.AcceptsDrag(Event));
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
        if (dragged is not null && dragged != pressed)
        {
            Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
            pressed = null;
        }
    }

    private void EndPress()
    {
        IsDown = false;
        WentUp = true;
        var isClick = dragged is null && pressed == PressTargetAt(Position);
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        Send<IPressHandler>(isClick ? pressed : null, static (handler, pointer) => handler.OnClick(pointer));
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        pressHit = pressed = dragged = null;
    }

    private void Hover(Control? control)
    {
        if (control != hovered)
        {
            hovered?.SetHovered(false);
            hovered = control;
            hovered?.SetHovered(true);
        }
    }
}
