/*
 * Builds the node tree of the application object and hands the finished parts to GameManager,
 * which shows the screens and plays the clips by name. The clips change only the cover's alpha,
 * while the screen node around it is shown and hidden as a whole. At the end of the scene-loading
 * clip, the helper tells GameManager that the display is covered, and a waiting switch then loads
 * its scene. At the end of the hiding clip, the helper hides the screen node.
 */
namespace Quillora.Client.Frame;

/// <summary>Lays out the application object: its cameras, the full loading screen and the quick overlay.</summary>
internal static class LoadingScreenLayout
{
    private const float CoverSeconds = 0.25f;
    private const float UncoverSeconds = 0.3f;

    public static GameManager Build(AppSettings settings, OutsideServices services)
    {
        var root = new Node("GameManager");
        var canvas = Kit.Canvas(root, "LoadingCanvas").Node;

        // The hit area lies outside the fading picture, so that the screen blocks the pointer from its first frame.
        var screen = Kit.Group(canvas, "LoadingScreen").AtDepth(Depth.LoadingScreen).Hide();
        screen.Add(new HitArea());
        var cover = Cover(screen);
        // The helper must sit on the screen node itself, because its SetObjectOff hides the node
        // that it belongs to.
        var helper = screen.Add(new LoadScreenHelper { loadingTipsText = Tip(cover) });

        var overlay = Kit.Dim(canvas, "QuickOverlay").AtDepth(Depth.QuickOverlay).Tinted(Theme.Dim.WithAlpha(0)).Hide();
        var content = Kit.Group(overlay.Node, "Progress");
        // Starts at zero like the image's tint. FadeOverlay later sets this to the image's alpha
        // divided by 0.7, so an image at 0.35 gives content at 0.5.
        content.Alpha = 0;
        Spinner(content, 128).At(0, 40);

        return root.Add(new GameManager(settings, services)
        {
            uiCamera = new Node("InterfaceCamera", root).Add(new Camera()),
            bufferClearCamera = new Node("BufferClearCamera", root).Hide().Add(new Camera()),
            loadingScreen = screen,
            loadingScreenAnim = Clips(cover, helper),
            loadingProgressLabel = Kit.Heading(cover, "LoadingLabel", size: Theme.TitleSize).Sized(1200, 80).Pin(Anchor.Center, 0, -150),
            fastLoadingScreen = overlay.Node,
            fastLoadingScreenImage = overlay,
            fastLoadingContent = content,
            fastLoadProgressLabel = Kit.Heading(content, "OverlayLabel").Sized(1200, 64).Pin(Anchor.Center, 0, -72),
        });
    }

    private static Node Cover(Node screen)
    {
        var cover = Kit.Group(screen, "Cover");
        cover.Alpha = 0;
        Kit.Backdrop(cover, "Backdrop", "place_title").Tinted(Color.Parse("#4c4680"));
        Kit.Rays(cover, 900, Theme.Gold.WithAlpha(0.3f), turnSeconds: 40, isUnscaled: true).At(0, 140);
        Kit.Icon(cover, "Emblem", "emblem", 420).At(0, 140);
        Spinner(cover, 72).At(0, -240);
        return cover;
    }

    private static Text Tip(Node cover)
    {
        var panel = Kit.Panel(cover, "TipPanel").Sized(1400, 152).Pin(Anchor.Bottom, 0, 56).Node;
        Kit.Icon(panel, "Icon", "icon_info", 80).Pin(Anchor.Left, 40);
        return Kit.Label(panel, "Tip").Fill(144, 20, 56, 20);
    }

    private static Image Spinner(Node parent, float side) => Kit.Icon(parent, "Spinner", "spinner", side).Turning(1, isUnscaled: true);

    // The clips only ever move the cover one way, so one that is played over a covered display does not flicker.
    private static Animator Clips(Node cover, LoadScreenHelper helper)
    {
        var animator = helper.Node.Add(new Animator { IsUnscaled = true });
        // The event falls at 0.25 seconds, when the cover's alpha reaches 1, so the scene load
        // starts behind a full picture.
        animator.AddState(Covering(GameManager.loadAnimString).Event(CoverSeconds, helper.TriggerAsyncSceneLoading));
        // Has no event, because this clip covers the display without asking for a scene load.
        animator.AddState(Covering(GameManager.mockLoadAnimString));
        // Taking the smaller alpha keeps a half-covered display from flashing up: a cover at 0.4
        // stays there until the clip's own value drops below 0.4. Hiding the node comes last,
        // since it also removes the hit area.
        animator.AddState(new Clip(GameManager.hideLoadAnimString, UncoverSeconds)
            .Animate(alpha => cover.Alpha = Math.Min(cover.Alpha, alpha), (0, 1), (UncoverSeconds, 0))
            .Event(UncoverSeconds, helper.SetObjectOff));
        return animator;

        Clip Covering(string name) =>
            new Clip(name, CoverSeconds).Animate(alpha => cover.Alpha = Math.Max(cover.Alpha, alpha), (0, 0), (CoverSeconds, 1));
    }
}
