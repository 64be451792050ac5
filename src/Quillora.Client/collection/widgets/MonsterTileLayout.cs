/*
 * Builds the parts of a monster tile and gives them to a MonsterIcon on the root, which later
 * fills and switches them. Build, Template and BuildResult all go through Layout, which reads the
 * root's width for its text and stars, so the size must be set first. Tick, lock, element markers
 * and level-up effect start hidden. BuildResult then adds the optional parts that an ordinary tile
 * leaves null.
 */
namespace Quillora.Client.Collection;

/// <summary>Lays out the monster tile. Its parts follow its size, so it fits any square cell from about 112 up.</summary>
internal static class MonsterTileLayout
{
    private static readonly Color Dimmed = new(0.38f, 0.36f, 0.46f);

    public static MonsterIcon Build(Node parent, string name, float side = TileLayout.Side) => Layout(new Node(name, parent).Sized(side));

    public static Template Template(string name, float side = TileLayout.Side) => new(name, root => Layout(root.Sized(side)));

    /// <summary>A tile for a monster just obtained: its name hangs 48 below it, and it can sparkle and be marked as new.</summary>
    public static MonsterIcon BuildResult(Node parent, string name, float side = TileLayout.Side)
    {
        // Starts from the ordinary tile and fills in the four optional fields; MonsterIcon skips
        // each of them while it is null.
        var tile = Build(parent, name, side);
        tile.monsterNameText = Kit.Heading(tile.Node, "Name", size: 28).DockBottom(44, -48, -20).Hide();
        tile.newMonsterText = Kit.Heading(tile.Node, "New", "monster_new", 32).Sized(128, 44).Pin(Anchor.TopRight, 24, 20);
        tile.newMonsterText.Tinted(Theme.Gold).Hide().Node.Rotation = -12;
        // Stays disabled until DisplayNewMonsterEffect turns it on together with the text.
        tile.newMonsterHighlightAnim = tile.Node.Add(new Animator { Enabled = false });
        // Swells the text to 1.2 at half a second and returns to 1, the value it began with, so
        // the loop has no jump.
        tile.newMonsterHighlightAnim.AddState(new Clip("New", 1) { Loops = true }.Scale(tile.newMonsterText, (0, 1), (0.5f, 1.2f), (1, 1)));
        tile.rareMonsterBlingObject = Sparkle(tile.Node, side);
        return tile;
    }

    /// <summary>Makes an empty tile of a node that already has its size.</summary>
    public static MonsterIcon Layout(Node root)
    {
        var content = TileLayout.Content(root);
        var face = TileLayout.Face(content);
        Kit.Surface(face, "Plate", "tile");
        // Has no sprite yet; MonsterIcon takes one from elementGrounds when it shows an element.
        var ground = Kit.Surface(face, "Ground", null);
        var empty = Kit.Picture(face, "Empty", "icon_plus").Square(0.5f, 0.5f, 0.36f).Tinted(Color.White.WithAlpha(0.22f));
        var portrait = Kit.Picture(face, "Image").Square(0.5f, 0.5f, 0.9f);
        var frames = ElementLayout.Markers(face, "Frame", "frame");
        var symbols = ElementLayout.Markers(Kit.Picture(face, "Element").Square(0.15f, 0.85f, 0.34f).Node, "Icon", "element");
        // Grows with the tile but never drops below the caption size: a tile 200 wide asks for 30.
        var level = Kit.Heading(face, "Level", size: Math.Max(Theme.CaptionSize, root.Size.X * 0.15f)).Aligned(Anchor.TopRight);
        level.Fill(0, 4, 10, 0).OutlineWidth = 0.14f;
        var button = Kit.Tappable(content, swell: 0.04f);
        button.Colors = ControlColors.NeverDull;
        // Frames, symbols and grounds are all listed by element code, as MonsterIcon indexes them
        // with the same number. The modal helper is added without data and ignores holding until a
        // screen initializes it.
        return root.Add(new MonsterIcon
        {
            resonanceStarController = StarsLayout.Build(face, "Stars", root.Size.X * 0.18f, onPlate: true).Pin(Anchor.Bottom, 0, 2),
            level = level,
            image = portrait,
            ground = ground,
            emptyImage = empty,
            lockIconImage = Kit.Picture(face, "Lock", "icon_lock").Square(0.17f, 0.38f, 0.3f).Hide(),
            tick = Kit.Picture(face, "Tick", "icon_tick").Square(0.8f, 0.42f, 0.42f).Hide(),
            levelUpAnim = LevelUp(root),
            monsterIconButton = button,
            customDataContainer = content.Add(new CustomDataContainer()),
            monsterModalHelper = content.Add(new MonsterModalHelper()),
            iconElementFrameArr = frames,
            iconElementFrameArrImg = [.. frames.Select(frame => frame.Require<Image>())],
            iconElementArr = symbols,
            iconElementArrImg = [.. symbols.Select(symbol => symbol.Require<Image>())],
            elementGrounds = Art.ByElement("tile"),
            DisabledUIColor = Dimmed,
            EnabledUIColor = Color.White,
            DisabledLevelTextColor = Theme.DisabledText,
            EnabledLevelTextColor = Theme.Text,
        });
    }

    /// <summary>
    /// Puts the animator on the hidden group itself, so showing the animator shows glow and arrow
    /// together.
    /// </summary>
    private static Animator LevelUp(Node root)
    {
        var effect = Kit.Group(root, "LevelUp").Hide();
        var glow = Kit.Picture(effect, "Glow", "glow").Square(0.5f, 0.5f, 1.8f).Tinted(Theme.Gold);
        var arrow = Kit.Picture(effect, "Arrow", "icon_up").Square(0.5f, 0.5f, 0.6f).Tinted(Theme.Good);
        var animator = effect.Add(new Animator());
        // The group fades out just as the clip ends at 0.9 seconds, so nothing remains visible
        // although the node is still shown. Meanwhile the arrow travels 96, from -32 to 64.
        animator.AddState(new Clip(MonsterIcon.levelUpAnimation, 0.9f)
            .Alpha(effect, (0, 0.2f), (0.15f, 1), (0.55f, 1), (0.9f, 0))
            .Scale(glow, (0, 0.4f), (0.4f, 1, Ease.OutBack))
            .Y(arrow, (0, -32), (0.9f, 64, Ease.OutQuad)));
        return animator;
    }

    private static Node Sparkle(Node root, float side)
    {
        // The area is a little wider than the tile, 220 for a side of 200, so stars also appear
        // past its edges.
        var settings = new EmitterSettings
        {
            Sprite = Art.Get("particle_star"),
            Loops = true,
            Duration = 1,
            Rate = 8,
            Area = new Vector2(side * 1.1f),
            Size = (24, 52),
            Spin = (-90, 90),
            StartColor = Theme.Gold,
            FadeIn = 0.4f,
        };
        // Hidden at first; the emitter starts when DisplayRareMonsterEffect shows the node, with
        // no separate call to play it.
        return new Node("Sparkle", root).Hide().Add(new ParticleEmitter(settings) { PlaysWhenShown = true }).Node;
    }
}
