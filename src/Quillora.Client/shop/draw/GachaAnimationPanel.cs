namespace Quillora.Client.Shop;

/// <summary>Lets an animation event on the stage end the draw.</summary>
public sealed class GachaAnimationPanel : Component
{
    public required ShopManager shopManagerScript;

    public void OnFinishGachaAnimation() => shopManagerScript.OnFinishGachaAnimation();
}
