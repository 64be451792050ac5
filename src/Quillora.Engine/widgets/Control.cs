namespace Quillora.Engine;

/// <summary>A widget that the player operates. It tints and swells its whole node to show its state.</summary>
public abstract class Control : Component, IPressHandler
{
    private bool isHovered;
    private bool isPressed;
    private Tween? fade;

    /// <summary>A control that is not interactable still blocks the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public ControlColors Colors { get; set; } = ControlColors.Standard;

    /// <summary>How much the control grows under the pointer and shrinks under a press, as a fraction.</summary>
    public float Swell { get; set; }

    public ControlState State { get; private set; }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isPressed = true;
        Refresh();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        isPressed = false;
        Refresh();
    }

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Game.Current.Pointer.ClickedControl = true;
            OnClicked();
        }
    }

    internal void SetHovered(bool hovered)
    {
        isHovered = hovered;
        Refresh();
    }

    protected virtual void OnClicked()
    {
    }

    protected override void OnEnable() => Refresh(instant: true);

    protected override void OnDisable()
    {
        isHovered = isPressed = false;
        fade?.Cancel();
        Node.Feedback = (Color.White, 1);
    }

    /// <summary>Shows a new state. The fade ignores the time scale.</summary>
    protected virtual void OnStateChanged(ControlState state, bool instant)
    {
        var from = Node.Feedback;
        var tint = Colors.For(state);
        var scale = 1 + (state == ControlState.Highlighted ? Swell : state == ControlState.Pressed ? -Swell : 0);
        fade?.Cancel();
        if (instant)
        {
            Node.Feedback = (tint, scale);
            return;
        }

        fade = Tween.Value(this, 0, 1, Colors.FadeDuration, amount =>
            Node.Feedback = (Color.Lerp(from.Tint, tint, amount), float.Lerp(from.Scale, scale, amount))).Unscaled().Essential();
    }

    private void Refresh(bool instant = false)
    {
        var state = !Interactable ? ControlState.Disabled
            : isPressed ? ControlState.Pressed
            : isHovered ? ControlState.Highlighted
            : ControlState.Normal;
        if (IsRunning && (instant || state != State))
        {
            State = state;
            OnStateChanged(state, instant);
        }
    }
}
