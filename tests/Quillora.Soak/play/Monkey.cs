namespace Quillora.Soak;

/// <summary>A player without a plan: taps, holds and drags, mostly on controls, and often before the game has answered.</summary>
internal sealed class Monkey(GameHarness game, int seed)
{
    private const double LongestSecondsWithoutControl = 60;

    private const int GesturesPerVisit = 40;

    private static readonly string[] Exits = ["Back", "Retreat", "BuyGems"];

    /// <summary>The road to a victory, which is too long for pure chance.</summary>
    private static readonly string[] MainRoad = ["Guest", "Confirm", "Map", "greenwood", "Battle", "Start", "Next"];

    private static readonly string[] Typings = ["Wren", "Robin", "x", "wren@example.com", "feathers", " <b>{0}ñ\"&= "];

    private readonly Random random = new(seed);
    private readonly Queue<string> latest = [];
    private double secondsWithoutControl;
    private (string Scene, int Gestures) visit = ("", 0);

    /// <summary>The controls to keep away from.</summary>
    public Func<Node, bool> Avoids { get; init; } = _ => false;

    public string LatestGestures => string.Join(", ", latest);

    /// <summary>Makes one gesture, and waits a little or not at all.</summary>
    public void Act()
    {
        var before = game.Clock.GetUtcNow();
        visit = (game.Scene, visit.Scene == game.Scene ? visit.Gestures + 1 : 0);
        var control = PickControl();
        var point = control is { } spot && random.Next(10) > 0 ? spot : AnyPoint();
        while (PointerInput.PressTargetAt(point) is { } target && Avoids(target))
        {
            point = AnyPoint();
        }

        Gesture(point);
        if (game.Game.Keyboard.Focus is not null && random.Next(2) == 0)
        {
            game.Game.Keyboard.Type(Typings[random.Next(Typings.Length)]);
        }

        game.Wait(control is null ? random.NextDouble() : Pause());
        game.Draw();
        secondsWithoutControl = control is null ? secondsWithoutControl + (game.Clock.GetUtcNow() - before).TotalSeconds : 0;
        if (secondsWithoutControl > LongestSecondsWithoutControl)
        {
            throw game.Failure($"No control has been usable for {LongestSecondsWithoutControl} s.");
        }
    }

    private void Gesture(Vector2 point)
    {
        var kind = random.Next(100) switch { < 80 => "tap", < 88 => "hold", _ => "drag" };
        latest.Enqueue($"{kind} {string.Join('/', PointerInput.PressTargetAt(point)?.Path.Split('/').TakeLast(2) ?? ["nothing"])}");
        if (latest.Count > 12)
        {
            latest.Dequeue();
        }

        if (kind == "drag")
        {
            game.Drag(point, (AnyPoint() - point) * random.NextSingle(), 0.05 + (random.NextDouble() * 0.3));
        }
        else
        {
            game.HoldAt(point, kind == "hold" ? random.NextDouble() * 1.5 : 0);
        }
    }

    private double Pause() => random.Next(100) switch
    {
        < 30 => 0,
        < 60 when game.Scene == SceneList.BATTLE => random.NextDouble() * 3,
        < 92 => random.NextDouble() * 0.4,
        _ => random.NextDouble() * 4,
    };

    private Vector2 AnyPoint() => Screen.View.Min + (Screen.View.Size * new Vector2(random.NextSingle(), random.NextSingle()));

    // A visit first gets deep into its scene, and then looks for the way out.
    private double AppealOf(string name) => name switch
    {
        "Back" or "Choose" when visit.Gestures > GesturesPerVisit => 10,
        _ when Exits.Contains(name) => 0.1,
        _ when MainRoad.Contains(name) => 4,
        _ => 1,
    };

    // By name first, or the many rows of a list would crowd out the one button beside it.
    private Vector2? PickControl() => game.Controls()
        .Where(node => !Avoids(node))
        .GroupBy(node => node.Name)
        .OrderBy(alike => random.NextDouble() / AppealOf(alike.Key))
        .SelectMany(alike => alike.OrderBy(_ => random.Next()))
        .Select(Stage.SpotOn)
        .FirstOrDefault(spot => spot is not null);
}
