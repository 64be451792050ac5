/*
 * Keeps a potion's button and its optional ButtonHandler in the same state by writing both in
 * SetInteractable. A cooldown locks the button until the timer calls EnableButton, which unlocks
 * it and hides the timer.
 */
namespace Quillora.Client.Battle;

/// <summary>A potion's button, with the number left and the cooldown after a use.</summary>
public sealed class BattlePotionButton : Component
{
    public required CountdownTimer timer;
    public required Button button;
    public required Text quantityText;

    private ButtonHandler? buttonHandler;

    public void EnableButton()
    {
        SetInteractable(true);
        timer.Hide();
    }

    public void DisableButton() => SetInteractable(false);

    public void StartCoolDownTimer(int seconds)
    {
        timer.Show().StartTimer(seconds, EnableButton);
        DisableButton();
    }

    protected override void OnWake()
    {
        buttonHandler = Node.Get<ButtonHandler>();
        // The handler gets its button and label before the first SetInteractable call reaches it.
        buttonHandler?.button = button;
        buttonHandler?.buttonLabel = quantityText;
        // Passes the button's starting state to the handler, so that the two agree from the
        // outset.
        SetInteractable(button.Interactable);
        timer.Hide();
    }

    private void SetInteractable(bool interactable)
    {
        button.Interactable = interactable;
        buttonHandler?.SetInteractable(interactable);
    }
}
