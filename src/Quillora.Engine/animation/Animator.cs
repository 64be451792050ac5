namespace Quillora.Engine;

/// <summary>
/// An animation state machine. It starts in its first state, and starts over, with its parameters cleared, after its
/// node was hidden. Disabling the component only freezes it.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> states = [];
    private readonly List<string> triggers = [];
    private readonly Dictionary<string, int> parameters = [];
    private double time;
    private int firedEvents;
    private int playCount;

    public float Speed { get; set; } = 1;

    /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
    public bool IsUnscaled { get; init; }

    public AnimatorState? Current { get; private set; }

    public string StateName => Current?.Name ?? "";

    public IEnumerable<Clip> Clips => states.Select(state => state.Clip);

    /// <summary>How many times the current clip has played; it goes on rising after 1.</summary>
    public float NormalizedTime => Current is { Clip.Length: > 0 } ? (float)(time / Current.Clip.Length) : 1;

    /// <summary>Adds a state, named like its clip unless a name is given.</summary>
    public AnimatorState AddState(Clip clip, string? name = null)
    {
        var state = new AnimatorState(name ?? clip.Name, clip);
        states.Add(state);
        return state;
    }

    /// <summary>Starts a state from its beginning. Its events come from the next step on, never inside this call.</summary>
    public void Play(string stateName)
    {
        foreach (var state in states)
        {
            if (state.Name == stateName)
            {
                Enter(state);
                return;
            }
        }

        Log.Error($"The animator of {Node.Path} has no state {stateName}.");
    }

    /// <summary>Raises a trigger, which the next step takes.</summary>
    public void SetTrigger(string trigger)
    {
        triggers.Remove(trigger);
        triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public bool GetBool(string name) => GetInt(name) != 0;

    public void SetInt(string name, int value) => parameters[name] = value;

    public int GetInt(string name) => parameters.GetValueOrDefault(name);

    protected override void OnEnable() => EnterFirstState();

    protected override void OnDisable()
    {
        if (!Node.IsLive)
        {
            Current = null;
            playCount++;
            triggers.Clear();
            parameters.Clear();
        }
    }

    protected override void OnLateUpdate()
    {
        EnterFirstState();
        TakeTriggers();
        if (Current is not { } state)
        {
            return;
        }

        var play = playCount;
        time += Speed * (IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        var clip = state.Clip;
        clip.Sample((float)(IsLooping(clip) ? time % clip.Length : Math.Min(time, clip.Length)));
        FireEvents(clip, play);
        if (play == playCount)
        {
            state.Behaviour?.OnStateUpdate(this);
        }

        if (play == playCount && state.FindExit(this, time >= clip.Length) is { } next)
        {
            Play(next);
        }
    }

    private static bool IsLooping(Clip clip) => clip is { Loops: true, Length: > 0 };

    private void EnterFirstState()
    {
        if (Current is null && states.Count > 0)
        {
            Enter(states[0]);
        }
    }

    private void TakeTriggers()
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            foreach (var state in states)
            {
                if (state.Trigger == triggers[i])
                {
                    Enter(state);
                    break;
                }
            }
        }

        triggers.Clear();
    }

    private void Enter(AnimatorState state)
    {
        var left = Current;
        Current = state;
        time = 0;
        firedEvents = 0;
        playCount++;
        state.Clip.Sample(0);
        if (left != state)
        {
            left?.Behaviour?.OnStateExit(this);
        }
    }

    // Stops as soon as an event hides the node, disables the animator or plays something else.
    private void FireEvents(Clip clip, int play)
    {
        while (clip.Events.Count > 0 && play == playCount && IsRunning)
        {
            var (lap, index) = Math.DivRem(firedEvents, clip.Events.Count);
            var (moment, action) = clip.Events[index];
            if ((lap > 0 && !IsLooping(clip)) || (lap * (double)clip.Length) + moment > time)
            {
                return;
            }

            firedEvents++;
            Log.Guard(action);
        }
    }
}
