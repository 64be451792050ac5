namespace Quillora.Client.Tutorial;

/// <summary>One step of a guided scene: it points at a control, waits until that has been used, and goes on.</summary>
public sealed class TutorialSequenceHelper : Component
{
    private const float SwingSeconds = 0.5f;
    private static readonly Vector2 Squashed = new(1, 0.6f);

    public required Image pointerUI;

    // The two ends of the pointer's movement; they share its parent.
    public required Node pointerInitTransform;
    public required Node pointerEndTransform;
    public Text? supportingText;
    public Node? supportingHighlightObject;
    public SequenceStyle sequenceStyle;

    /// <summary>Its click finishes the step. Without one, code does.</summary>
    public Button? sequenceButton;

    /// <summary>What is pointed at, when that is not <see cref="sequenceButton"/>.</summary>
    public Node? subject;
    public bool isListening;

    private int tutorialTweenID;
    private int tutorialSquashID;

    /// <summary>Whether a step shows the pointer.</summary>
    public enum SequenceStyle
    {
        button,
        animation,
    }

    /// <summary>Starts the step. The caller shows its node first.</summary>
    public void Initialize(Action? continuation)
    {
        isListening = true;
        if (sequenceStyle == SequenceStyle.button)
        {
            sequenceButton?.OnClick.Add(ToggleButtonClickFinishSequence);
            pointerUI.Show().Scaled(1).Node.Position = pointerInitTransform.Position;
            tutorialTweenID = Swing(Tween.Move(pointerUI, pointerEndTransform.Position, SwingSeconds));
            tutorialSquashID = Swing(Tween.Scale(pointerUI, Squashed, SwingSeconds));
        }

        ShowSupport(true);
        StartTask(ListenTutorialSequence(continuation));
    }

    public void ToggleButtonClickFinishSequence() => isListening = false;

    /// <summary>The action runs at once, ahead of the step's own continuation.</summary>
    public void ToggleButtonClickFinishSequence(Action? action)
    {
        isListening = false;
        action?.Invoke();
    }

    // Unscaled, because the guided battle holds time still during a step.
    private static int Swing(Tween tween) => tween.PingPong().Eased(Ease.InOutCirc).Unscaled().Id;

    private IEnumerator<Wait> ListenTutorialSequence(Action? continuation)
    {
        while (isListening)
        {
            yield return Wait.Frame;
        }

        Tween.Cancel(tutorialTweenID);
        Tween.Cancel(tutorialSquashID);
        pointerUI.Hide();
        ShowSupport(false);
        continuation?.Invoke();
        this.Hide();
    }

    private void ShowSupport(bool shown)
    {
        supportingHighlightObject?.Show(shown);
        supportingText?.Show(shown);
    }
}
