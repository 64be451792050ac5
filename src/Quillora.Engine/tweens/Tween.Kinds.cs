namespace Quillora.Engine;

// A tween takes its first step in the frame after it was made; one of no length ends then.
public sealed partial class Tween
{
    public static Tween Value(IHasNode owner, double from, double to, double seconds, Action<float> update) =>
        new(owner, seconds, amount => update((float)double.Lerp(from, to, amount)));

    /// <summary>Only waits, then runs the action.</summary>
    public static Tween After(IHasNode owner, double seconds, Action action) => new Tween(owner, seconds, null).OnComplete(action);

    /// <summary>Fades a whole branch.</summary>
    public static Tween Alpha(Node node, float to, double seconds) => Value(node, node.Alpha, to, seconds, alpha => node.Alpha = alpha);

    /// <summary>Fades one picture or text.</summary>
    public static Tween Alpha(Graphic graphic, float to, double seconds) =>
        Value(graphic, graphic.Alpha, to, seconds, alpha => graphic.Alpha = alpha);

    public static Tween Colorize(Graphic graphic, Color to, double seconds)
    {
        var from = graphic.Color;
        return Value(graphic, 0, 1, seconds, amount => graphic.Color = Color.Lerp(from, to, amount));
    }

    /// <summary>Changes <see cref="Node.Position"/>.</summary>
    public static Tween Move(IHasNode target, Vector2 to, double seconds) =>
        Between(target.Node, target.Node.Position, to, seconds, static (node, value) => node.Position = value);

    /// <summary>Changes <see cref="Node.WorldPosition"/>.</summary>
    public static Tween MoveInWorld(IHasNode target, Vector2 to, double seconds) =>
        Between(target.Node, target.Node.WorldPosition, to, seconds, static (node, value) => node.WorldPosition = value);

    public static Tween Scale(IHasNode target, Vector2 to, double seconds) =>
        Between(target.Node, target.Node.Scale, to, seconds, static (node, value) => node.Scale = value);

    public static bool IsTweening(IHasNode owner) => Of(owner).Any();

    /// <summary>The running tweens that belong to a node.</summary>
    public static IEnumerable<Tween> Of(IHasNode owner) => Game.Current.Tweens.Running.Where(tween => tween.Owner == owner.Node);

    public static void Cancel(int id) => CancelEach(Game.Current.Tweens.Running.Where(tween => tween.Id == id));

    public static void Cancel(IHasNode owner) => CancelEach(Of(owner));

    /// <summary>Cancels every tween that is not <see cref="Essential"/>.</summary>
    public static void CancelAll() => CancelEach(Game.Current.Tweens.Running.Where(tween => !tween.SurvivesCancelAll));

    private static void CancelEach(IEnumerable<Tween> tweens)
    {
        foreach (var tween in tweens)
        {
            tween.Cancel();
        }
    }

    private static Tween Between(Node node, Vector2 from, Vector2 to, double seconds, Action<Node, Vector2> set) =>
        new(node, seconds, amount => set(node, Vector2.Lerp(from, to, (float)amount)));
}
