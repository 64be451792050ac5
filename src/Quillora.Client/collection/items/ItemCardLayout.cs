/*
 * Builds the storehouse's item card in a column: a showcase with the floating picture, the name,
 * the description and the buttons. The showcase and the description are flexible and share the
 * height that the fixed rows leave. Build returns an ItemCard without calling Describe or Clear,
 * so its owner has to set the first state.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the storehouse's card: the item afloat in a halo, its name and description, and two buttons.</summary>
internal static class ItemCardLayout
{
    private const float HaloSide = 440;
    private const float TurnSeconds = 40;
    private const float BobSeconds = 3;

    /// <summary>Fills a vertical layout.</summary>
    public static ItemCard Build(Node column)
    {
        var showcase = Kit.Inset(column, "Showcase").Sized(0).Flexible(2).Node;
        var stage = Kit.Group(showcase, "Stage").Fill(6);
        // Cuts off the rays, 720 wide, and the halos, 440 * 1.4 = 616, where they reach past the
        // stage.
        stage.ClipsChildren = true;
        Kit.Rays(stage, 720, Color.White.WithAlpha(0.2f), TurnSeconds);
        var plain = Kit.Icon(stage, "Plain", "glow", HaloSide).Tinted(Theme.MutedText.WithAlpha(0.5f));
        var vacancy = Kit.Icon(stage, "Vacancy", "emblem", 256).Tinted(Color.White.WithAlpha(0.3f)).Hide();
        var halos = ElementLayout.Halos(stage, HaloSide * 1.4f);
        var picture = Kit.Picture(Kit.Group(stage, "Float").Fill(0, 24, 0, 24), "Picture").Square(0.5f, 0.54f, 0.84f);
        // Moves the picture from -8 up to 8 at 1.5 seconds and back to -8 at 3. Start and end are
        // equal, so the loop does not jump.
        picture.Node.Add(new Animator()).AddState(
            new Clip("Bob", BobSeconds) { Loops = true }.Y(picture, (0, -8), (BobSeconds / 2, 8), (BobSeconds, -8)));

        var name = Kit.Heading(column, "Name").Sized(0, 64).Tinted(Theme.Gold);
        Kit.Picture(column, "Divider", "divider");
        var description = Kit.Label(column, "Description").Sized(0).Flexible().Aligned(Anchor.Top);
        var actions = Kit.Row(column, "Actions").Sized(0, Theme.ButtonSize.Y);
        // The backgrounds are found by position: the plain glow is 0, the empty node fills 1, and
        // the halos follow from 2. Removing the empty node would shift each halo by one.
        // Initializers run in written order, so Sell is added to the row before Use.
        return new ItemCard
        {
            itemImage = picture,
            vacancyImage = vacancy,
            itemText = name,
            itemDescription = description,
            itemCardPanels = [plain.Node, new Node("Unused", stage), .. halos],
            resonanceStarControllerScript = StarsLayout.Build(stage, "Stars", 56).Pin(Anchor.Bottom, 0, Theme.Gap),
            sellButtonHandler = Share(Kit.Button(actions, "Sell", "button_sell").WithIcon("icon_gold")),
            useButtonHandler = Share(Kit.PrimaryButton(actions, "Use", "iteminventory_use")),
        };
    }

    /// <summary>
    /// A base width of 0 with equal flexibility gives both buttons the same width, whatever their
    /// labels.
    /// </summary>
    private static ButtonHandler Share(Button button) => button.Sized(0, Theme.ButtonSize.Y).Flexible().WithHandler();
}
