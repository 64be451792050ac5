/*
 * Builds the currency bar from three pills and connects its widgets to a ResourcePanel, which
 * later fills in the amounts and runs the energy timer. TopBar calls Build, sets the panel's back
 * button itself and uses Width to end its title before the bar.
 */
namespace Quillora.Client.Frame;

/// <summary>Lays out the currency bar.</summary>
internal static class ResourcePanelLayout
{
    /// <summary>
    /// 360 + 2 * 256 + 2 * 40 = 952; it must keep matching the pills and gaps in Build, since the
    /// title's space depends on it.
    /// </summary>
    public const float Width = EnergyWidth + (2 * CurrencyWidth) + (2 * Gap);

    private const float EnergyWidth = 360;
    private const float CurrencyWidth = 256;
    private const float Height = 64;
    private const float Gap = 40;

    /// <summary>Adds the bar at the top right of its parent.</summary>
    public static ResourcePanel Build(Node parent)
    {
        var bar = Kit.Row(parent, "CurrencyBar", Gap).Sized(Width, Height);
        // Half of the height left over centres the bar in the strip: (128 - 64) / 2 = 32 from the
        // top.
        bar.Pin(Anchor.TopRight, -Theme.Margin, -(TopBar.Height - Height) / 2);
        var energy = Pill(bar, "Energy", "icon_energy", EnergyWidth);
        var gold = Pill(bar, "Gold", "icon_gold", CurrencyWidth);
        var gems = Pill(bar, "Gems", "icon_gem", CurrencyWidth);

        var energyLine = Kit.Row(energy, "Line").Fill(56, 0, 56, 0);
        var energyText = Amount(energyLine, "EnergyAmount").Sized(0, Height).FitWidth();
        var timerText = Kit.Caption(energyLine, "EnergyTimer").Sized(88, Height).Tinted(Theme.Gold).Hide();
        // The timer is added to the caption's own node below, so when ResourcePanel shows or hides
        // the timer, the caption goes with it. It starts hidden, until Refresh finds energy to
        // recover.
        var timer = new CountdownTimer { timerText = timerText, timerTextReverse = true, isEnergyTimer = true };
        var panel = bar.Add(new ResourcePanel
        {
            energyText = energyText,
            coinText = Amount(gold, "GoldAmount").Fill(60, 0, 24, 0),
            gemsText = Amount(gems, "GemsAmount").Fill(60, 0, 60, 0),
            buyEnergyButton = Plus(energy, "BuyEnergy"),
            buyGemsButton = Plus(gems, "BuyGems"),
            energyTimer = timerText.Node.Add(timer),
        });
        panel.buyEnergyButton.OnClick.Bind(panel.BuyEnergy);
        panel.buyGemsButton.OnClick.Bind(panel.BuyGems);
        return panel;
    }

    private static Node Pill(Node bar, string name, string icon, float width)
    {
        var pill = Kit.Surface(bar, name + "Pill", "pill").Sized(width, Height).Node;
        // The negative offset lets the icon, larger than the pill is high, stick out at the left.
        Kit.Icon(pill, "Icon", icon, 80).Pin(Anchor.Left, -20);
        return pill;
    }

    private static Text Amount(Node parent, string name)
    {
        var text = Kit.Heading(parent, name, size: Theme.BodySize);
        text.Wraps = false;
        return text;
    }

    private static Button Plus(Node pill, string name) => Kit.IconButton(pill, name, "icon_plus", side: 72).Pin(Anchor.Right, 12);
}
