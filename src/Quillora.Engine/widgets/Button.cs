namespace Quillora.Engine;

/// <summary>Runs its actions when its node is clicked.</summary>
public class Button : Control
{
    public Listeners OnClick { get; } = new();

    protected override void OnClicked() => OnClick.Invoke();
}
