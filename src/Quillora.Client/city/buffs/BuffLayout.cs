/*
 * Builds two views of a player's boosts: a tappable pill of property icons, and the template for
 * one row of the list. Chip makes a hidden icon for each entry of Icons and tags it with its
 * property in a BuffListIcon, so that it can be found and lit later. Row wires up a
 * BuffTextListItem, which gets its texts and picture only when it is initialized.
 */
namespace Quillora.Client.City;

/// <summary>Lays out the icons of the boosted properties, and the rows of the list that they open.</summary>
internal static class BuffLayout
{
    private const float ChipHeight = 72;

    /// <summary>
    /// The order here is the order of the icons in the pill, and a property without an entry has no
    /// icon.
    /// </summary>
    private static readonly (string Property, string Picture)[] Icons =
    [
        (PropertiesData.AttackPower, "stat_attack"),
        (PropertiesData.Defense, "stat_defense"),
        (PropertiesData.LevelExp, "stat_exp"),
        (PropertiesData.MagicDefense, "stat_magic_defense"),
        (PropertiesData.MagicPower, "stat_magic_power"),
        (PropertiesData.Regeneration, "stat_regeneration"),
        (PropertiesData.Health, "stat_health"),
        (PropertiesData.Speed, "stat_speed"),
    ];

    public static Template RowTemplate => new(GameController.TagBuffListItem, Row);

    /// <summary>A pill below the player's card that is as wide as its lit icons, and so unseen without any.</summary>
    public static Button Chip(Node parent)
    {
        var chip = Kit.Surface(parent, "Buffs", "pill").Sized(0, ChipHeight).Node;
        chip.Pin(Anchor.TopLeft, Theme.Margin, -PlayerCardLayout.Bottom - 4);
        chip.Add(new LinearLayout(Axis.Horizontal) { FitsContent = true });
        foreach (var (property, picture) in Icons)
        {
            Kit.Picture(chip, property, picture).Sized(ChipHeight, 52).Hide().Node.Add(new BuffListIcon { buffID = property });
        }

        return Kit.Tappable(chip);
    }

    private static void Row(Node row)
    {
        Kit.Card(row.Sized(0, 96), "Card");
        Kit.Icon(row, "Clock", "icon_clock", 44).Pin(Anchor.Right, -248, 2);
        // Made before the item because the item and its CountdownTimer share this one label: the
        // timer gets it for the time, the item for the colour.
        var duration = Kit.Label(row, "Duration").Aligned(Anchor.Left).DockRight(216, 20, 8);
        row.Add(new BuffTextListItem
        {
            propertyImage = Kit.Icon(row, "Icon", null).Pin(Anchor.Left, 20, 2),
            effectText = Kit.Heading(row, "Effect", size: Theme.BodySize).Aligned(Anchor.Left).Fill(104, 8, 304, 8),
            durationText = duration,
            buffExpiryTimer = row.Add(new CountdownTimer { timerText = duration, timerTextReverse = true }),
            normalTextColor = Theme.Text,
            expiringTextColor = Theme.Bad,
        });
    }
}
