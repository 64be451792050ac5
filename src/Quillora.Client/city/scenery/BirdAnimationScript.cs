namespace Quillora.Client.City;

/// <summary>Takes a bird out of the sky at the end of its flight.</summary>
public sealed class BirdAnimationScript : Component
{
    public void DisableObject() => this.Hide();
}
