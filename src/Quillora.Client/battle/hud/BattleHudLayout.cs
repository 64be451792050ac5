/*
 * Builds every control of the battle HUD on one canvas and returns them in a BattleHud, whose
 * members the battle controller uses. Each helper makes one kind of control: it lays out the
 * images and texts, then adds the component that drives them to the same node. Nothing is bound to
 * the battle here, apart from the item ids that the potions take their icons from; the click
 * handlers are attached by the caller.
 */
namespace Quillora.Client.Battle;

/// <summary>Lays out the battle's controls: retreat, round, auto attack and speed above; the team and the potions below.</summary>
internal static class BattleHudLayout
{
    private const int TeamSize = 4;
    private const float Edge = 24;
    private const float PotionSide = 144;

    private static readonly Vector2 CardSize = new(352, 144);

    public static BattleHud Build(Node canvas)
    {
        // Kept in a local because the HUD needs both the button and its label, which shows the
        // battle speed.
        var speed = Kit.Button(canvas, "Speed", null).WithIcon("icon_speed").Sized(184, 88).Pin(Anchor.TopRight, -Edge, -Edge);

        // The cards and potions keep fixed places, so that one can be lifted out and put back.
        var portraits = Kit.Group(canvas, "Portraits");
        var potions = Kit.Group(canvas, "Potions");
        // Offsets from the right edge are added up by hand. The auto toggle clears the speed
        // button with 24 + 184 plus a gap, and the health potion sits at 24 + 144 + 24 = 192,
        // beside the mana potion at 24. Resizing the speed button means changing the 184 as well.
        return new BattleHud
        {
            retreatButton = Kit.Button(canvas, "Retreat", "battle_retreat").WithIcon("icon_flag").Sized(280, 88)
                .Pin(Anchor.TopLeft, Edge, -Edge),
            roundIndictor = RoundIndicator(canvas),
            autoAttackToggle = AutoAttack(canvas).Pin(Anchor.TopRight, -Edge - 184 - Theme.Gap, -Edge),
            speedButton = speed,
            battleSpeedText = speed.Label(),
            playerMonsterPortraits = [.. Enumerable.Range(0, TeamSize).Select(index => Portrait(portraits, index))],
            healthPotionButton = Potion(potions, "HealthPotion", BattleManager.HealthPotionId, -Edge - PotionSide - Edge),
            manaPotionButton = Potion(potions, "ManaPotion", BattleManager.ManaPotionId, -Edge),
        };
    }

    private static BattleRoundIndicator RoundIndicator(Node canvas)
    {
        var panel = Kit.Panel(canvas, "Round").Sized(384, 120).Pin(Anchor.Top, 0, -Theme.Gap).Node;
        return panel.Add(new BattleRoundIndicator
        {
            roundText = Kit.Heading(panel, "Label").DockTop(56, 16, Theme.Margin),
            roundIndicator = Kit.Bar(panel, "Progress", Theme.Experience).DockBottom(20, 26, 48),
        });
    }

    private static Toggle AutoAttack(Node canvas)
    {
        var face = Kit.Surface(canvas, "Auto", null).Sized(224, 88);
        var icon = Kit.Icon(face.Node, "Icon", null, 56).Pin(Anchor.Left, 20, 4);
        Kit.Heading(face.Node, "Label", "battle_auto", 36).Fill(80, 6, 20, 14);
        // Present sets both sprites from the toggle's state, which is why the face and icon are
        // created without one.
        return face.Node.Add(new Toggle
        {
            Swell = 0.04f,
            Present = isOn =>
            {
                face.Sprite = Art.Get(isOn ? "button_green" : "button_blue");
                icon.Sprite = Art.Get(isOn ? "icon_tick" : "icon_auto");
            },
        });
    }

    private static BattleMonsterPortrait Portrait(Node parent, int index)
    {
        // Cards run from the left edge, each a card's width plus a gap further on: card 0 starts
        // at 24, card 1 at 24 + 352 + gap.
        var card = new Node($"Portrait{index}", parent).Sized(CardSize)
            .Pin(Anchor.BottomLeft, Edge + (index * (CardSize.X + Theme.Gap)), Theme.Gap);
        Kit.Surface(card, "Panel", "panel");
        var face = new Node("Face", card).Sized(112).Pin(Anchor.Left, Theme.Gap);
        // One frame for each element's tile, all stacked in the same place and in the order of
        // Art.ByElement; the portrait receives the whole array.
        Image[] frames = [.. Art.ByElement("tile").Select(tile => Kit.Group(face, "Frame").Add(new Image { Sprite = tile }))];
        // Inset by 8 on each side, which leaves the border of the frame visible around the
        // picture.
        var picture = Kit.Picture(face, "Picture").Fill(8);
        var health = Kit.Bar(card, "Health", Theme.Good).Sized(192, 28).Pin(Anchor.Left, 136);
        var mana = Kit.Bar(card, "Mana", Theme.Mana).Sized(160, 24).Pin(Anchor.Left, 168, -36);
        var ball = new Node("ManaBall", card).Sized(44).Pin(Anchor.Left, 134, -36);
        var (balls, manaLevel) = ManaBallLayout.Build(ball, symbolOffset: new Vector2(-128, 82));
        // Covers the whole card, so a tap anywhere on it counts as the skill trigger.
        var button = Kit.Tappable(card);
        button.Colors = ControlColors.NeverDull;

        return card.Add(new BattleMonsterPortrait
        {
            frames = frames,
            monsterPortrait = picture,
            levelText = Kit.Heading(card, "Level", size: 28).Sized(104, 40).Pin(Anchor.Left, 140, 34).Aligned(Anchor.Left),
            hpBar = health.FillImage,
            mpBar = mana.FillImage,
            spLevelBalls = balls,
            level = manaLevel,
            skillTrigger = button,
            level1Bling = SkillReady(card),
        });
    }

    /// <summary>
    /// Only the outer group is hidden. The glow inside is shown at once, so that showing or hiding
    /// the returned node governs the whole sign.
    /// </summary>
    private static Node SkillReady(Node card)
    {
        var ready = Kit.Group(card, "SkillReady").Hide();
        var glow = Kit.Highlight(ready, "Glow").Show();
        var tag = Kit.Surface(ready, "Tag", "button_gold").Sized(148, 52).Pin(Anchor.TopRight, -12, 28).Node;
        Kit.Heading(tag, "Label", "battle_cast", Theme.CaptionSize).Fill(8, 2, 8, 8);
        // Runs on unscaled time, so the pulse keeps its pace when the game's time scale changes.
        // Each track ends on its starting value, alpha 1 and height 28, so the loop has no jump;
        // 28 is also the tag's pinned offset, and the two should change together.
        ready.Add(new Animator { IsUnscaled = true }).AddState(new Clip("Pulse", 1) { Loops = true }
            .Alpha(glow, (0, 1), (0.5f, 0.45f), (1, 1))
            .Y(tag, (0, 28), (0.5f, 34), (1, 28)));
        return ready;
    }

    private static BattlePotionButton Potion(Node parent, string name, string itemId, float x)
    {
        var face = Kit.Icon(parent, name, "button_round", PotionSide).Pin(Anchor.BottomRight, x, Theme.Gap).Node;
        // The icon starts without a sprite and gets the item's picture from the item bundle.
        Kit.Icon(face, "Icon", null, 108).At(0, 6).ShowFromBundle(GameController.AssetBundleNameItem, itemId);
        var timer = Cooldown(face);
        var count = Kit.Surface(face, "Count", "pill").Sized(88, 44).Pin(Anchor.BottomRight, 12, -4).Node;
        var quantity = Kit.Heading(count, "Quantity", size: 28).Fill(new Edges(8, 0));
        var button = Kit.Tappable(face, swell: 0.06f);
        button.Colors = ControlColors.Standard with { Disabled = new Color(0.72f, 0.72f, 0.78f) };
        // The quantity text goes to two components: the ButtonHandler treats it as the button's
        // label, while the BattlePotionButton exposes it for the count.
        face.Add(new ButtonHandler { button = button, buttonLabel = quantity });
        return face.Add(new BattlePotionButton { timer = timer, button = button, quantityText = quantity });
    }

    private static CountdownTimer Cooldown(Node face)
    {
        var shade = Kit.Surface(face, "Cooldown", "disc").Fill(Theme.SmallGap).Tinted(Theme.Dim.WithAlpha(0.5f));
        // A radial fill lets the timer uncover the disc like a clock face by changing the fill of
        // this one image.
        shade.FillMode = ImageFill.Radial;
        var time = Kit.Heading(shade.Node, "Time");
        return shade.Node.Add(new CountdownTimer { timerImage = shade, timerText = time, timerTextReverse = true });
    }
}
