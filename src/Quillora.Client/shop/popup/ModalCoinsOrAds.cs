namespace Quillora.Client.Shop;

/// <summary>The prompt that offers two ways to more gold.</summary>
public sealed class ModalCoinsOrAds : Component
{
    public void Show() => Node.Show();

    public void CloseModal() => Node.Hide();

    public void BuyCoins() => LeaveFor(SceneList.SHOP);

    public void EarnCoins() => LeaveFor(SceneList.ACADEMY);

    private void LeaveFor(string scene)
    {
        CloseModal();
        App.SwitchScene(scene);
    }
}
