/*
 * Builds by hand two widgets that the scenes do not contain and runs them inside a live game. The
 * picture loader is placed under the sign-in canvas, and the sale panel gets a canvas of its own
 * in the city. Both are checked by what they send and by what changes on screen or in the player's
 * data.
 */
using Quillora.Client.Frame;
using Quillora.Client.SignIn;
using Quillora.Client.Ui;
using Quillora.Harness;

namespace Quillora.Tests.Client.SignIn;

/// <summary>The widgets that no scene holds.</summary>
public sealed class UnplacedWidgetTests
{
    [Fact]
    public void TheSocialPictureIsFetchedOnlyForAStoredUser()
    {
        using var game = SignInSteps.AtButtons();
        var image = Kit.Picture(game.Find("Canvas"), "Social");
        var widget = image.Node.Add(new WWWLoadImage { image = image, pictureServiceURL = game.Server.GameUrl + "/" });
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "bundles", "news", "welcome.png"));
        // Registered as "/picture", yet it answers the request to "/42/picture", so the path need
        // not match in full. The factory builds a new response for each request.
        game.Network.Replace("/picture", new Reply(_ => Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(file) })));
        game.Step(5);
        // Five frames pass without a stored id, and no picture may appear. Once "42" is stored it
        // becomes part of the requested path.
        Assert.Null(image.Sprite);

        game.Preferences.Set("fi", "42");
        widget.StartTask(widget.UserImage2());
        game.WaitUntil(() => image.Sprite is not null);

        Assert.Single(game.Network.SentTo("/42/picture"));
    }

    [Fact]
    public void TheQuantityPanelSellsNoMoreEggsThanAreOwned()
    {
        using var game = GameHarness.InCity(player => player.Give("item_light_egg", 3));
        var eggs = Services.Hub.playerItemDataRepository.DataSet.Single(item => item.id == "item_light_egg");
        var root = Kit.Column(Kit.Canvas(null, "Sale", order: 900).Node, "Panel");
        // Whatever its class name suggests, the panel asks how many of an item to sell and sends
        // the sale.
        var panel = root.Add(new PasswordResetPanel
        {
            quantityInputField = Kit.Input(root, "Quantity", null),
            maxQuantityText = Kit.Label(root, "Maximum").Sized(100),
            okButton = Kit.Button(root, "OK", null),
            closeButton = Kit.CloseButton(root, "Close"),
        });
        panel.Initialize(eggs);

        // Four is more than the three owned, so the panel answers with a prompt. The single sale
        // request below shows that this try sent nothing.
        game.Type("Sale/Quantity", "4");
        game.Tap("Sale/OK");
        game.Tap("Prompt/OK");
        game.Type("Sale/Quantity", "2");
        game.TapAndWait("Sale/OK");

        Assert.Single(game.Network.SentTo("/hatchery/sell"));
        // Three eggs less the two sold leave 1, and the coins shown to the player must equal those
        // in the server's record.
        Assert.Equal((1, game.Stored.Record.Coins), (eggs.quantity, Services.Player.coins));
    }
}
