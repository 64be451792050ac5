namespace Quillora.Client.City;

/// <summary>Lays out the dialogue window: a speaker standing behind a text box at the foot of the screen.</summary>
internal static class DialogueLayout
{
    private const float StandHeight = 200;
    private static readonly Vector2 CharacterSize = new(640, 800);

    /// <summary>Fills the hub's hidden holder.</summary>
    public static DialoguePopupPanel Build(Node root)
    {
        var background = Kit.Backdrop(root, "Background").Hide();
        var overlay = Kit.Dim(root, "Overlay").Tinted(Theme.Dim.WithAlpha(0));
        var highlight = Kit.Picture(root, "Highlight").Sized(960, 600).At(0, 160).Hide();
        var stand = Mark(root, "Stand", 0);
        var advance = Kit.Tappable(Kit.Group(root, "Advance"), swell: 0);
        var box = Kit.Surface(root, "Box", "panel").Sized(1760, 288).Pin(Anchor.Bottom, 0, Theme.Margin).Node;
        var speaker = Kit.Ribbon(box, "Speaker", null, 600);
        var nameplate = speaker.Node.Parent!.Pin(Anchor.TopLeft, 40, 56);

        var panel = root.Add(new DialoguePopupPanel
        {
            canvasGroup = root,
            backgroundImage = background,
            bgOverlayImage = overlay,
            highlightImage = highlight,
            CharactersPresentColorAlphaVal = 0.35f,
            CharactersAbsentColorAlphaVal = 0.65f,
            initialColor = Color.White.WithAlpha(0),
            characterSpriteRenderer = Character(stand, "Character"),
            characterImage2 = Character(stand, "SecondCharacter"),
            characterImageDefaultPosLeft = Mark(root, "LeftStart", -900),
            characterImageEndPosLeft = Mark(root, "LeftEnd", -520),
            characterImageDefaultPosRight = Mark(root, "RightStart", 900),
            characterImageEndPosRight = Mark(root, "RightEnd", 520),
            advanceDialogueButton = advance,
            uiContainer = box,
            characterText = speaker,
            dialogueText = Kit.Label(box, "Page", size: Theme.HeadingSize).Fill(64, 56, 400, 32).Aligned(Anchor.Left),
        });

        advance.OnClick.Bind(panel.FinishText);
        panel.OnPageShown.Bind(panel.OnCompleteParagraph);
        panel.OnPageShown.Bind(() => nameplate.Show(speaker.Value.Length > 0));
        Controls(box, panel);
        return panel;
    }

    // All in the upper half of the box and above it: what lies under the box's lower half, such as the potions and
    // portraits of a battle that follows, must not be pressed by a tap meant for these.
    private static void Controls(Node box, DialoguePopupPanel panel)
    {
        Kit.IconButton(box, "Previous", "icon_left", panel.OnClickPrevious, 88).Pin(Anchor.TopRight, -424, 60);
        Kit.IconButton(box, "FastForward", "icon_speed", panel.OnClickFastForward, 88).Pin(Anchor.TopRight, -320, 60);
        Kit.PrimaryButton(box, "Next", "dialogue_next", panel.OnClickNext).Sized(288, 96).Pin(Anchor.TopRight, -48, -40);
        Kit.Button(box, "Skip", "dialogue_skip", panel.OnClickSkipDialogue)
            .WithIcon("icon_skip")
            .Sized(Theme.SmallButtonSize)
            .Pin(Anchor.TopRight, -80, 56);
    }

    private static Node Mark(Node root, string name, float x) => new Node(name, root).Pin(Anchor.Bottom, x, StandHeight);

    private static Image Character(Node stand, string name) => Kit.Picture(stand, name).Sized(CharacterSize).Pin(Anchor.Bottom).Hide();
}
