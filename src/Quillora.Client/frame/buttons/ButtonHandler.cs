namespace Quillora.Client.Frame;

/// <summary>Greys a button's label out with the button. The button is interactable again whenever it is shown.</summary>
public sealed class ButtonHandler : Component
{
    public required Button button;
    public required Text buttonLabel;
    public Color normalLabelColor = Color.White;
    public Color disabledLabelColor = GameController.ColorTabLabelNormal;

    public void SetInteractable(bool interactable)
    {
        button.Interactable = interactable;
        buttonLabel.Color = interactable ? normalLabelColor : disabledLabelColor;
    }

    protected override void OnEnable() => SetInteractable(true);

    protected override void OnDisable() => SetInteractable(false);
}
