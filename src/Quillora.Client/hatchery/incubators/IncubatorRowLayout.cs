using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

/// <summary>Lays out the strip of incubators and one incubator's card.</summary>
internal static class IncubatorRowLayout
{
    private const float WindowSide = 296;
    private const float DomeSide = 264;
    private const float ButtonOffset = 32;
    private static readonly Vector2 CardSize = new(344, 600);

    public static Template Template => new(GameController.TagIncubatorListItem, Row);

    /// <summary>Fills its parent, and keeps the cards in the middle for as long as they all fit.</summary>
    public static ScrollView BuildList(Node parent)
    {
        var view = Kit.ScrollRow(parent, "IncubatorList", gap: 20).Fill(Theme.Gap).Culled();
        var line = view.Content.Require<LinearLayout>();
        view.OnValueChanged.Bind(() =>
        {
            var cardsWidth = view.Content.Size.X - line.Padding.Total.X;
            var margin = MathF.Floor(Math.Max(Theme.SmallGap, (view.Node.Size.X - cardsWidth) / 2));
            if (margin != line.Padding.Left)
            {
                line.Padding = new Edges(margin, 0);
            }
        });
        return view;
    }

    private static void Row(Node root)
    {
        var card = Kit.Panel(root.Sized(CardSize), "Card").Node;
        card.Tag = ScrollRectHelper.RowTag;

        var empty = Kit.Group(card, "Empty");
        var nest = Window(Kit.Inset(empty, "Nest")).Node;
        var nestBack = Kit.Icon(nest, "Light", "glow", DomeSide).Tinted(Theme.MutedText.WithAlpha(0.3f));
        var nestFront = Kit.Icon(nest, "Dome", "incubator", DomeSide).Tinted(Theme.MutedText);
        var outline = Kit.Icon(nest, "Outline", "icon_egg", 160).At(0, -8).Tinted(Color.White.WithAlpha(0.22f));
        outline.Blend = Blend.Silhouette;

        var occupied = Kit.Group(card, "Occupied");
        var window = Window(Kit.Surface(occupied, "Incubator", "tile_neutral"));
        var tiles = EggCardLayout.Grounds(window.Node);
        var shine = Shine(window.Node);
        var frames = EggCardLayout.Frames(window.Node);
        Kit.Icon(window.Node, "Dome", "incubator", DomeSide);
        var action = Foot(Kit.Button(occupied, "Action", null));
        var goldFace = Kit.Surface(action.Node, "Ready", "button_gold").Node;
        goldFace.SiblingIndex = 0;

        var time = Kit.Heading(card, "Time", size: 34).DockBottom(56, 172, 28);
        var bar = Kit.Bar(card, "Progress", Theme.Experience).DockBottom(Theme.BarHeight, 140, 36);
        root.Add(new IncubatorListItem
        {
            emptyPanel = empty,
            emptyPanelEggImageObj = outline.Node,
            nestBackImageObj = nestBack.Node,
            nestFrontImageObj = nestFront.Node,
            plusIconImage = Kit.Icon(nest, "Plus", "icon_plus", 72).At(0, -12),
            lockImage = Kit.Icon(nest, "Lock", "icon_lock", 136).At(0, -4),
            emptyIncubatorButton = Kit.Tappable(nest),
            emptyButton = Foot(Kit.Button(empty, "PlaceEgg", null, style: ButtonStyle.Positive)),
            unlockButton = Foot(Kit.Button(empty, "Unlock", "button_unlock")).WithIcon("icon_gem"),
            incubatorPanel = occupied,
            eggDefaultCardFrame = window,
            eggElementCardFrames = tiles,
            eggImage = EggCardLayout.Rocking(Kit.Icon(window.Node, "Egg", null, 168).At(0, -6)),
            incubatorButton = Kit.Tappable(window),
            actionButton = action,
            actionButtonText = action.Label(),
            readyMarks = [shine, goldFace],
            durationText = time,
            timerBarSlider = bar,
            durationTextTimer = root.Add(
                new CountdownTimer { timerText = time, timerSliderImage = bar, timerTextReverse = true, timerImageReverse = true }),
            elementControllerScript = root.Add(new ElementController { panelElements = frames }),
            resonanceStarControllerScript = StarsLayout.Build(occupied, "Stars", 48).Pin(Anchor.Top, 0, -WindowSide - 28),
        });
    }

    private static Image Window(Image picture) => picture.Sized(WindowSide).Pin(Anchor.Top, 0, -24);

    private static Button Foot(Button button) => button.DockBottom(Theme.ButtonSize.Y, ButtonOffset, 28);

    private static Node Shine(Node window) =>
        HatchStageLayout.Light(window, "Shine", "rays", 340).Tinted(Theme.Gold).Turning(16).Node;
}
