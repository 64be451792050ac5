/*
 * Sells part of a stack of eggs through the hatchery request. Initialize fills the window for one
 * item and shows it; the OK button then runs Sell, which checks the typed number and posts it.
 */
namespace Quillora.Client.SignIn;

/// <summary>Despite its name, a window that sells a typed number of eggs. No scene holds it.</summary>
public sealed class PasswordResetPanel : Component
{
    private const int BadQuantity = 604;

    public required TextInput quantityInputField;
    public required Text maxQuantityText;
    public required Button okButton;
    public required Button closeButton;

    public void Initialize(ItemData eggData)
    {
        quantityInputField.Value = "1";
        maxQuantityText.Value = $"/ {eggData.quantity}";
        // The handler captures this item, so Initialize has to run again for another one.
        okButton.Listen(() => Sell(eggData));
        this.Show();
    }

    protected override void OnWake() => closeButton.OnClick.Bind(() => this.Hide());

    private void Sell(ItemData eggData)
    {
        // Text that is no whole number fails first. With 5 eggs, 0 and 6 are refused while 1 and 5
        // pass.
        if (!int.TryParse(quantityInputField.Value, out var quantity) || quantity < 1 || quantity > eggData.quantity)
        {
            Errors.ProcessError(BadQuantity);
            return;
        }

        var fields = new Dictionary<string, string>
        {
            [GameController.KeyItemID] = eggData.id ?? "",
            [GameController.KeyRarity] = RecordText.Decimal(eggData.properties.rarity),
            [GameController.KeyQuantity] = RecordText.Decimal(quantity),
        };
        // The stock and the coins change when the reply arrives, and the coins are the server's
        // figure, not a local sum.
        this.Post(GameController.ApiUriHatcherySell, fields, reply =>
        {
            eggData.quantity -= quantity;
            Player.coins = reply.Int(HttpResponseKeys.Coins);
            this.Hide();
        });
    }
}
