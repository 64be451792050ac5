/*
 * Checks when tasks, tweens, animator states and particle effects advance and end. The stage runs
 * at ten frames per second, so a step is 0.1 s and the expected moments can be counted in steps.
 * Most tests start work on the shared owner component, step the stage, and compare the calls list,
 * which the Steps task fills with a "began" and an "ended" entry around a single wait. Because
 * that list also records starts, some tests clear it before the part they measure.
 */
using Quillora.Harness;

namespace Quillora.Tests.Engine;

/// <summary>Tasks, tweens and the time scale.</summary>
public sealed class TimingTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions { FramesPerSecond = 10 });
    private readonly List<string> calls = [];
    /// <summary>
    /// Field initialisers run from top to bottom, so the stage exists before this node is made.
    /// </summary>
    private readonly Component owner = new Node("Owner").Add(new HitArea());

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TasksRunAtOnceAndTheEndOfFrameComesAfterOrdinarySteps()
    {
        owner.StartTask(Steps("end", Wait.EndOfFrame));
        owner.StartTask(Steps("frame", Wait.Frame));
        Assert.Equal(["end began", "frame began"], calls);

        // The "end" task was started first but finishes last: its wait ends after the ordinary
        // waits of the same frame.
        stage.Step();
        Assert.Equal(["frame ended", "end ended"], calls.Skip(2));
    }

    [Fact]
    public void AWaitingTaskGoesOnInTheStepThatEndsTheOtherAndItsStopSparesThatOne()
    {
        owner.StartTask(Steps("outer", owner.StartTask(Steps("inner", Wait.Seconds(0.25)))));
        // Stop hits the outer task, which is only waiting; the inner one it waits for runs on to
        // its end.
        owner.StartTask(Steps("stopped", owner.StartTask(Steps("spared", Wait.Seconds(0.25))))).Stop();
        calls.Clear();

        // Two steps make 0.2 s, short of 0.25; the third reaches 0.3 and ends the inner task and
        // the one waiting for it in the same step.
        stage.Step(2);
        Assert.Empty(calls);
        stage.Step();
        Assert.Equal(["inner ended", "outer ended", "spared ended"], calls);
    }

    [Fact]
    public void HidingEndsTasksButNotTweensAndDisablingEndsNeither()
    {
        owner.StartTask(Steps("hidden", Wait.Frame));
        Tween.After(owner, 0.1, () => calls.Add("tween"));
        // Hiding ends the "hidden" task for good, so showing again does not revive it, while the
        // tween lives on.
        owner.Hide().Show();
        owner.Enabled = false;
        owner.StartTask(Steps("disabled", Wait.Frame));
        calls.Clear();

        stage.Step(2);

        Assert.Equal(["tween", "disabled ended"], calls);
    }

    [Fact]
    public void TheTimeScaleStopsOnlyWhatIsScaled()
    {
        Time.Scale = 1e-7f;
        owner.StartTask(Steps("seconds", Wait.Seconds(0.1)));
        Tween.After(owner, 0.1, () => calls.Add("scaled"));
        var bounce = 0f;
        // Seven steps are 0.7 s: the value climbs to 10 in 0.5 s, then falls for 0.2 s by 4, which
        // leaves 6.
        Tween.Value(owner, 0, 10, 0.5, value => bounce = value).PingPong().Unscaled();

        stage.Step(7);

        Assert.Equal(["seconds began"], calls);
        Assert.Equal(6, bounce, 3);
    }

    [Fact]
    public void TweensEndWithoutCompletionWhenCancelledOrOrphaned()
    {
        var doomed = new Node("Doomed");
        // Keeps the id of a tween that finishes in the next step; cancelling by it later must not
        // strike a newer tween.
        var stale = Tween.After(owner, 0, () => { }).Id;
        stage.Step();
        Tween.After(doomed, 0.5, () => calls.Add("orphaned"));
        doomed.Destroy();
        Tween.After(owner, 0.5, () => calls.Add("cancelled"));
        Tween.After(owner, 0.5, () => calls.Add("essential")).Essential();
        // Cancels "cancelled" but not the essential tween; the two made after this line are
        // untouched by it.
        Tween.CancelAll();
        Tween.After(owner, 0.5, () => calls.Add("paused")).IsPaused = true;
        Tween.After(owner, 0.5, () => calls.Add("later"));
        Tween.Cancel(stale);

        stage.Wait(1);

        Assert.Equal(["essential", "later"], calls);
    }

    [Fact]
    public void ADayLongTweenDoesNotDrift()
    {
        var left = 0f;
        // The value equals the seconds left. After 86000 s and 6000 frames of 1/60 s, 86100 s are
        // gone and 300 remain. A clock summed in float would miss this: near 86000 its
        // neighbouring values lie about 0.008 apart, coarse against a frame of 0.0167.
        Tween.Value(owner, 86400, 0, 86400, value => left = value);
        stage.StepFor(86000);
        for (var frame = 0; frame < 6000; frame++)
        {
            stage.StepFor(1 / 60.0);
        }

        Assert.Equal(300, left, 2);
    }

    [Fact]
    public void ALongFrameLosesNoEventAndPlayWithItsTriggerIsOneSwing()
    {
        var animator = owner.Node.Add(new Animator());
        animator.AddState(new Clip("idle", 1) { Loops = true }.Event(0.5f, () => calls.Add("breath")));
        // The events are added out of time order, yet "wind-up" at 0 must fire before "hit" at
        // 0.6.
        animator.AddState(new Clip("attack", 1).Event(0.6f, () => calls.Add("hit")).Event(0, () => calls.Add("wind-up")))
            .OnTrigger("attack").Then("idle");

        // One frame of 2.6 s passes the idle event at 0.5, 1.5 and 2.5, hence three breaths.
        stage.StepFor(2.6);
        animator.Play("attack");
        // The trigger asks for the state that Play has just entered; were it kept for later, a
        // second swing would follow the first.
        animator.SetTrigger("attack");
        // Five seconds outlast the one-second attack, but the surplus is not played in idle, or
        // more breaths would be listed.
        stage.StepFor(5);
        stage.Step();

        Assert.Equal(["breath", "breath", "breath", "wind-up", "hit"], calls);
        Assert.Equal("idle", animator.StateName);
    }

    [Fact]
    public void ExitsFollowParametersAndAStateIsToldWhenPlayLeavesIt()
    {
        var animator = owner.Node.Add(new Animator());
        // The exit is chosen when the 0.2 s clip has run out: with Rank at 2 the first condition
        // fails and the second leads to "rare".
        animator.AddState(new Clip("egg", 0.2f)).Then("common", a => a.GetInt("Rank") == 1).Then("rare", a => a.GetInt("Rank") == 2);
        animator.AddState(new Clip("common", 1));
        animator.AddState(new Clip("rare", 1)).With(new ExitProbe(calls));
        animator.SetInt("Rank", 2);

        stage.Step(3);
        Assert.Equal("rare", animator.StateName);
        animator.Play("common");
        Assert.Equal(["exit"], calls);
    }

    [Fact]
    public void AnEffectPlaysUntilItsLastParticleIsGone()
    {
        // Emission stops at 0.5 s and a particle lives 0.5 s, so the last is gone by about 1 s:
        // the effect still plays at 0.8 and has ended at 1.2.
        var settings = new EmitterSettings { Sprite = null, Rate = 20, Duration = 0.5f, Lifetime = 0.5f };
        new Node("Sparks", owner.Node).Add(new ParticleEmitter(settings));
        var effect = owner.Node.Add(new CompositeEffect());

        effect.Activate();
        stage.Wait(0.8);
        Assert.True(effect.IsPlaying);
        stage.Wait(0.4);
        Assert.False(effect.IsPlaying);
    }

    private IEnumerator<Wait> Steps(string name, Wait wait)
    {
        calls.Add($"{name} began");
        yield return wait;
        calls.Add($"{name} ended");
    }

    private sealed class ExitProbe(List<string> calls) : IStateBehaviour
    {
        public void OnStateUpdate(Animator animator)
        {
        }

        public void OnStateExit(Animator animator) => calls.Add("exit");
    }
}
