namespace Quillora.Client.Ui;

/// <summary>Makes a window spring open whenever it is shown.</summary>
public sealed class PopIn : Component
{
    private Tween? opening;

    protected override void OnEnable()
    {
        opening?.Cancel();
        opening = Tween.Scale(this.Scaled(0.9f), Vector2.One, 0.18).Eased(Ease.OutBack).Unscaled().Essential();
    }
}
