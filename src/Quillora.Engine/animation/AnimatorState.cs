namespace Quillora.Engine;

/// <summary>A state of an <see cref="Animator"/>: its clip, the ways into it and the ways out.</summary>
public sealed class AnimatorState
{
    private readonly List<(string Target, bool AtEnd, Func<Animator, bool>? Condition)> exits = [];

    internal AnimatorState(string name, Clip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public Clip Clip { get; }

    internal string? Trigger { get; private set; }

    internal IStateBehaviour? Behaviour { get; private set; }

    /// <summary>The trigger starts this state from its beginning, whichever state plays.</summary>
    public AnimatorState OnTrigger(string trigger)
    {
        Trigger = trigger;
        return this;
    }

    /// <summary>Goes on to another state once the clip has played, if the condition holds.</summary>
    public AnimatorState Then(string target, Func<Animator, bool>? condition = null)
    {
        exits.Add((target, true, condition));
        return this;
    }

    /// <summary>Leaves for another state as soon as the condition holds.</summary>
    public AnimatorState When(Func<Animator, bool> condition, string target)
    {
        exits.Add((target, false, condition));
        return this;
    }

    public AnimatorState With(IStateBehaviour behaviour)
    {
        Behaviour = behaviour;
        return this;
    }

    internal string? FindExit(Animator animator, bool hasPlayed)
    {
        foreach (var (target, atEnd, condition) in exits)
        {
            if ((hasPlayed || !atEnd) && (condition?.Invoke(animator) ?? true))
            {
                return target;
            }
        }

        return null;
    }
}
