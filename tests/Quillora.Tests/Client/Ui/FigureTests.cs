/*
 * Plays the idle and attack animations of figures loaded from the built species bundles and
 * measures where their parts end up. Create opens a bundle and instantiates its template, and the
 * shared Stage advances time at 60 frames per second, so every state is read after a fixed wait.
 * FigureTemplate.Register runs in the constructor, before a test loads a template.
 */
using Quillora.Client.Ui;
using Quillora.Harness;

namespace Quillora.Tests.Client.Ui;

/// <summary>A species' figure: how it stands and attacks.</summary>
public sealed class FigureTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions { FramesPerSecond = 60 });

    public FigureTests() => FigureTemplate.Register();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("monster_023")]
    [InlineData("monster_051")]
    public void AnAttackLungesHitsOnceAndReturnsToIdleWithoutMovingTheRoot(string species)
    {
        var figure = Create(species).At(300, -100);
        // Mirrored, the figure lunges towards smaller X, so the reach is the rest position minus
        // the current one and comes out positive.
        figure.Node.Scale = new Vector2(-1, 1);
        var body = figure.Node.Find("body")!;
        var rest = body.WorldPosition.X;
        var reachAtHits = new List<float>();
        figure.Hit.Add(() => reachAtHits.Add(rest - body.WorldPosition.X));
        stage.Wait(3);

        figure.Animator.SetTrigger(Figure.AttackTrigger);
        // The attack is still playing 0.5 seconds after the trigger and must be over at 0.9.
        stage.Wait(0.5);
        Assert.Equal($"{species}_attack", figure.Animator.StateName);
        stage.Wait(0.4);

        Assert.Equal($"{species}_idle", figure.Animator.StateName);
        // Single proves that the blow landed once, and the range that the body was 80 to 160 units
        // forward at that moment.
        Assert.InRange(Assert.Single(reachAtHits), 80, 160);
        Assert.Equal(rest, body.WorldPosition.X, tolerance: 0.01);
        Assert.Equal((new Vector2(300, -100), new Vector2(-1, 1), 0f), (figure.Node.Position, figure.Node.Scale, figure.Node.Rotation));
    }

    [Fact]
    public void AnInterruptedAttackLeavesNoLungeBehindAndNoHit()
    {
        var figure = Create("monster_027");
        var body = figure.Node.Find("body")!;
        var rest = body.WorldPosition.X;
        figure.Hit.Add(() => Assert.Fail("The blow landed."));
        figure.Animator.Play("monster_027_attack");
        // A quarter of a second is inside the attack but before its hit.
        stage.Wait(0.25);

        figure.Animator.Play("monster_027_idle");
        stage.Wait(1);

        Assert.Equal(rest, body.WorldPosition.X, tolerance: 0.01);
    }

    [Fact]
    public void ItStandsOnItsPivotAndAFlierHoversAboveIt()
    {
        var (walker, flier) = (Create("monster_027"), Create("monster_051"));

        // The pivot is at height zero: the walker's feet lie close to it, while the flier's lowest
        // edge stays at least 30 above.
        Assert.InRange(walker.Node.Find("near-legs")!.WorldRect.Y, -12, 2);
        Assert.InRange(flier.Bounds.Y, 30, 150);
        Assert.InRange(walker.HeadTop.Y - walker.Node.Find("head")!.WorldRect.Max.Y, -15, 15);
    }

    private static Figure Create(string species)
    {
        var bundle = Bundle.TryOpen(species, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "bundles", species)))!;
        return bundle.LoadTemplate(Figure.TemplateName(species))!.Instantiate().Require<Figure>();
    }
}
