/*
 * Checks the order in which nodes and components get their callbacks, and what templates, scene
 * loads, reparenting and failing callbacks do to it. A test builds a small tree, drives it through
 * the stage and reads what happened. The private Probe component appends its name and the callback
 * to the shared calls list, so comparing that list compares the order. Nodes are not handed the
 * stage, yet its steps drive them, so the stage is made before the first node.
 */
using Quillora.Harness;

namespace Quillora.Tests.Engine;

/// <summary>The life cycle of nodes, components, templates and scenes.</summary>
public sealed class SceneTreeTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly List<string> calls = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void CallbacksComeInOrderAndWakeRunsInsideTheShowCall()
    {
        var node = new Node("Panel").Hide();
        node.Add(new Probe("a", calls));
        Assert.Empty(calls);

        node.Show();
        Assert.Equal(["a wake", "a enable"], calls);

        stage.Step();
        // Hiding and showing again adds a disable and an enable at once, but no second wake or
        // start.
        node.Hide().Show();
        stage.Game.SetFocus(false);
        node.Destroy();
        // Destroy leaves the node in existence until the next step, where the probe still gets its
        // update before disable and destroy.
        Assert.True(node.Exists());
        stage.Step();

        Assert.False(node.Exists());
        Assert.Equal(
            ["a wake", "a enable", "a start", "a update", "a disable", "a enable", "a focus", "a update", "a disable", "a destroy"], calls);
    }

    [Fact]
    public void ADisabledComponentWakesButDoesNotStart()
    {
        new Node("Slot").Add(new Probe("a", calls) { Enabled = false });
        stage.Step();
        Assert.Equal(["a wake"], calls);
    }

    [Fact]
    public void ATemplateWakesWhenItIsWholeAndLeavesHiddenPartsAsleep()
    {
        var template = new Template("Row", root =>
        {
            // The popup is hidden while the template is being built, so its probe never wakes; the
            // row's probe wakes only once the builder has returned, after "laid out".
            new Node("Popup", root).Add(new Probe("hidden", calls)).Hide();
            root.Add(new Probe("row", calls));
            calls.Add("laid out");
        });

        Assert.Equal("Row", template.Instantiate().Name);
        Assert.Equal(["laid out", "row wake", "row enable"], calls);
    }

    [Fact]
    public void ASceneLoadDestroysAllButPersistentRoots()
    {
        stage.Game.Scenes.Register("Next", root => root.Add(new Probe("next", calls)));
        var old = new Node("Old").Add(new Probe("old", calls));
        var hub = new Node("Hub") { IsPersistent = true };
        // Persistence counts for a root only: this node hangs under Old, so it goes down with it.
        var borrowed = new Node("Row", old.Node) { IsPersistent = true };
        stage.Game.Scenes.Unloading += () => calls.Add("unloading");
        // Drops the old probe's wake and enable, so that the list starts with the load.
        calls.Clear();

        var load = stage.Game.Scenes.Load("Next");
        Assert.False(load.IsDone);
        stage.Step();

        Assert.True(load.IsDone && hub.Exists() && !borrowed.Exists());
        Assert.Equal(["unloading", "old disable", "old destroy", "next wake"], calls.Take(4));
    }

    /// <summary>
    /// Keeping the screen position leaves the child at 10 with width 50; keeping local values puts
    /// it at 100 + 2 * 10 = 120 with width 2 * 50 = 100.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 50)]
    [InlineData(false, 120, 100)]
    public void ReparentingKeepsScreenPositionOrLocalValues(bool keepScreenPosition, float worldX, float worldWidth)
    {
        var parent = new Node("Parent").At(100, 0).Scaled(2);
        var node = new Node("Child").At(10, 0).Sized(50);

        node.SetParent(parent, keepScreenPosition);

        Assert.Equal(worldX, node.WorldPosition.X, 3);
        Assert.Equal(worldWidth, node.WorldRect.Width, 3);
    }

    [Fact]
    public void AChildThatKeepsItsScreenPositionIsStillArrangedByItsNewParent()
    {
        var grid = new Node("Grid").Sized(400, 100);
        grid.Add(new GridLayout { CellSize = new Vector2(100), Alignment = Anchor.TopLeft });
        var rows = Enumerable.Range(0, 3).Select(index => new Node($"Row{index}").At(500, 500).Sized(100)).ToList();

        rows.ForEach(row => row.SetParent(grid, keepScreenPosition: true));
        Layout.Flush();

        // The grid is 400 wide around zero, so its left edge is -200 and the 100-wide cells centre
        // on -150, -50 and 50; the rows' old place at 500 leaves no trace.
        Assert.Equal([-150, -50, 50], rows.Select(row => row.WorldRect.Center.X));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        var node = new Node("Node");
        // Two independent failures, a tween's callback and a task's second leg, must give two log
        // entries and still let the probe update.
        Tween.After(node, 0, () => throw new InvalidOperationException("broken tween"));
        node.Add(new Probe("a", calls)).StartTask(Failing());

        stage.Game.Step(0.1);

        Assert.Equal(2, stage.Log.TakeDefects().Length);
        Assert.Contains("a update", calls);

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("broken task");
        }
    }

    private sealed class Probe(string name, List<string> calls) : Component
    {
        protected override void OnWake() => calls.Add($"{name} wake");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate() => calls.Add($"{name} update");

        protected override void OnFocus(bool hasFocus) => calls.Add($"{name} focus");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
