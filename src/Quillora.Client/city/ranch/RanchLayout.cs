/*
 * Builds the field scene on two canvases: the meadow with its figure slots, and above it the
 * interface with the player card and buttons. The FieldManager is added between them, as it needs
 * the slots and the card, and the buttons need its methods.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.City;

/// <summary>Lays out the monster field.</summary>
internal static class RanchLayout
{
    /// <summary>Above the figures and their names.</summary>
    private const int InterfaceOrder = 10;

    /// <summary>Where each slot's feet stand and how large it is; the first ones suit a field with few monsters.</summary>
    private static readonly (float X, float Y, float Scale)[] Slots =
        [(-200, -290, 0.85f), (200, -110, 0.7f), (-600, -130, 0.7f), (590, -250, 0.8f)];

    public static void Build(Node root)
    {
        // The slots are children of the backdrop, so their positions are relative to it.
        var meadow = Kit.Backdrop(Kit.Canvas(root, "Canvas").Node, "Meadow", "place_field").Node;
        var canvas = Kit.Canvas(root, "Interface", InterfaceOrder).Node;
        // The slots start hidden, and FieldManager shows them in the order of the table as
        // monsters arrive. There are four, matching its monsterFieldCap; a fifth would stay empty
        // unless the cap is raised too.
        var field = root.Add(new FieldManager
        {
            playerCard = PlayerCardLayout.Build(canvas),
            playerMonsters = [.. Slots.Select((slot, index) =>
                FigureSlotLayout.Build(meadow, $"Slot{index}", slot.Scale, withInfo: true, facingLeft: true).At(slot.X, slot.Y).Hide())],
        });

        Kit.IconButton(canvas, SceneList.SETTINGS, "icon_settings", field.GotoSettings).Pin(Anchor.TopRight, -Theme.Margin, -24);
        Kit.Button(canvas, "Back", "ranch_button_city", field.BackToCity).WithIcon("icon_back")
            .Pin(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
        Kit.PrimaryButton(canvas, SceneList.TEAMSELECTION, "ranch_button_teams", field.GotoTeamSelect).WithIcon("icon_team")
            .Pin(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        // Sits at the bottom centre, between the two corner buttons.
        var hint = Kit.Surface(canvas, "Hint", "pill").Sized(720, 64).Pin(Anchor.Bottom, 0, 48);
        Kit.Label(hint.Node, "Text", "ranch_hint").Fill(Theme.Margin, 4, Theme.Margin, 4);
    }
}
