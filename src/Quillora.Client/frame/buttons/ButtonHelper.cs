namespace Quillora.Client.Frame;

/// <summary>Gives a button its label in the player's language when it starts.</summary>
public sealed class ButtonHelper : Component
{
    public required Text buttonLabel;
    public required string stringId;

    /// <summary>A hook for a click sound. The screens play their own.</summary>
    public void PlaySound()
    {
    }

    protected override void OnStart() => buttonLabel.Value = StringManager.Instance.Strings[stringId];
}
