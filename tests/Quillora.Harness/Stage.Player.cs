using Quillora.Client.Ui;

namespace Quillora.Harness;

// What a player can do. A widget is named by its node, with ancestors in front where needed: "SellWindow/Sell".
public partial class Stage
{
    // Tried in turn, for a widget whose middle is transparent or covered by another.
    private static readonly Vector2[] TapSpots = [Anchor.Center, new(0.5f, 0.25f), new(0.5f, 0.75f), new(0.25f, 0.5f), new(0.75f, 0.5f)];

    /// <summary>The live nodes that a name stands for, in tree order.</summary>
    public List<Node> FindAll(string name)
    {
        var parts = name.Split('/');
        return [.. Game.Roots.SelectMany(root => root.Descendants()).Where(node => node.IsLive && Matches(node, parts))];
    }

    public Node Find(string name) => FindAll(name).FirstOrDefault() ?? throw Failure($"{name} is not shown.");

    public bool IsShown(string name) => FindAll(name).Count > 0;

    public string TextOf(string name) => Find(name).GetInChildren<Text>()?.Value ?? throw Failure($"{name} has no text.");

    /// <summary>Every text that is drawn.</summary>
    public List<string> Texts() => [.. VisibleTexts().Select(text => text.Value)];

    public bool Shows(string fragment) => Texts().Exists(text => text.Contains(fragment, StringComparison.Ordinal));

    public bool CanTap(string name) => FindAll(name).Exists(CanTap);

    /// <summary>Whether a tap would reach the widget now: shown, on screen, not covered and not disabled.</summary>
    public bool CanTap(IHasNode widget) => SpotOn(widget.Node) is not null;

    /// <summary>Waits until the widget can be tapped and has been in sight long enough, scrolling to it if need be, and taps it.</summary>
    public void Tap(string name) => TapAt(Reach(name, () => FindAll(name)));

    public void Tap(IHasNode widget) => TapAt(Reach(widget));

    /// <summary>Taps a point of the world, whatever is there.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, 0);

    public void Hold(string name, double seconds) => HoldAt(Reach(name, () => FindAll(name)), seconds);

    public void Hold(IHasNode widget, double seconds) => HoldAt(Reach(widget), seconds);

    public void HoldAt(Vector2 point, double seconds)
    {
        WaitOutTapGuard(point);
        Game.Pointer.Press(Screen.WorldToScreen(point));
        Step();
        Wait(seconds);
        Game.Pointer.Release(Screen.WorldToScreen(point));
        Step(2);
    }

    /// <summary>Lets the time pass in which a press at the point would meet a control that has only just come into sight.</summary>
    public void WaitOutTapGuard(Vector2 point) => TryWaitUntil(() => !PointerInput.IsGuarded(point), 2 * PointerInput.TapGuardSeconds);

    /// <summary>Presses at a point of the world, moves by so much and lets go.</summary>
    public void Drag(Vector2 from, Vector2 by, double seconds = 0.3)
    {
        Game.Pointer.Press(Screen.WorldToScreen(from));
        var frames = (int)Math.Ceiling(seconds * Options.FramesPerSecond);
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Game.Pointer.Move(Screen.WorldToScreen(from + (by * frame / frames)));
        }

        Game.Pointer.Release(Screen.WorldToScreen(from + by));
        Step(2);
    }

    /// <summary>Taps a text input and replaces its text by typing.</summary>
    public void Type(string name, string text)
    {
        Tap(name);
        Game.Keyboard.Press(EditKey.End);
        foreach (var _ in Game.Keyboard.Focus?.Value ?? throw Failure($"{name} takes no typing."))
        {
            Game.Keyboard.Press(EditKey.Backspace);
        }

        Game.Keyboard.Type(text);
        Step();
    }

    private static bool Matches(Node node, string[] parts)
    {
        var next = parts.Length - 2;
        for (var above = node.Parent; above is not null && next >= 0; above = above.Parent)
        {
            next -= above.Name == parts[next] ? 1 : 0;
        }

        return node.Name == parts[^1] && next < 0;
    }

    // A button in the corner of a window that is still springing open would slide away between press and release.
    private static bool IsSettled(Node node) => node.GetInParents<PopIn>() is not { } window || !Tween.IsTweening(window);

    /// <summary>A point at which a tap would reach the node now, if there is one.</summary>
    public static Vector2? SpotOn(Node node)
    {
        foreach (var spot in node.IsLive ? TapSpots : [])
        {
            var point = node.WorldRect.Min + (node.WorldRect.Size * spot);
            if (PointerInput.PressTargetAt(point) is { } target
                && (target.IsWithin(node) || node.IsWithin(target))
                && target.Get<Control>() is not { Enabled: true, Interactable: false })
            {
                return point;
            }
        }

        return null;
    }

    private IEnumerable<Text> VisibleTexts()
    {
        static bool IsOpaque(Node? node) => node is null || (node.Alpha > 0 && IsOpaque(node.Parent));

        return All<Text>().Where(text => text is { Enabled: true, Alpha: > 0, Value.Length: > 0 } && IsOpaque(text.Node));
    }

    private Vector2 Reach(IHasNode widget) => Reach(widget.Node.Path, () => [widget.Node]);

    private Vector2 Reach(string name, Func<List<Node>> candidates)
    {
        for (var frame = 0; frame < PatienceSeconds * Options.FramesPerSecond; frame++)
        {
            var nodes = candidates();
            // As a player would, it waits until the widget has been in sight for long enough to take the tap.
            if (nodes.Where(IsSettled).Select(SpotOn).FirstOrDefault(spot => spot is { } at && !PointerInput.IsGuarded(at)) is { } point)
            {
                return point;
            }

            nodes.Take(1).ToList().ForEach(ScrollToward);
            Step();
        }

        var reason = candidates().Find(node => node.IsLive) is { } first
            ? $"the pointer meets {PointerInput.HitTest(first.WorldRect.Center)?.Path ?? "nothing"} there, or it is disabled"
            : "it is not shown";
        throw Failure($"{name} cannot be tapped: {reason}.");
    }

    private void ScrollToward(Node node)
    {
        if (node.Parent?.GetInParents<ScrollView>() is { IsRunning: true } view && !view.Node.WorldRect.Contains(node.WorldRect.Center))
        {
            var way = node.WorldRect.Center - view.Node.WorldRect.Center;
            Game.Pointer.Wheel(Screen.WorldToScreen(view.Node.WorldRect.Center), Math.Sign(view.Axis == Axis.Vertical ? way.Y : -way.X));
        }
    }
}
