/*
 * Holds what an animation does and when, but not how far it has played: the animator keeps the
 * time, passes it in for sampling and fires the events itself. Sampling writes each track's value
 * straight to its target, so a clip is tied to the nodes it was built with.
 */
namespace Quillora.Engine;

/// <summary>A keyframed animation: tracks of values over time, and events at moments of it.</summary>
public sealed class Clip(string name, float length)
{
    private readonly List<Track> tracks = [];
    private readonly List<(float Time, Action Action)> events = [];

    public string Name => name;

    /// <summary>Seconds.</summary>
    public float Length => length;

    public bool Loops { get; init; }

    /// <summary>Adds a track that hands its value to <paramref name="apply"/>. Keys stand in order of time.</summary>
    public Clip Animate(Action<float> apply, params Keyframe[] keys)
    {
        // At least one key is needed, as the last one's value serves once the time has reached it.
        tracks.Add(new Track(apply, keys));
        return this;
    }

    public Clip Alpha(IHasNode target, params Keyframe[] keys) => Animate(value => target.Node.Alpha = value, keys);

    public Clip Rotation(IHasNode target, params Keyframe[] keys) => Animate(value => target.Node.Rotation = value, keys);

    public Clip Scale(IHasNode target, params Keyframe[] keys) => Animate(value => target.Node.Scale = new Vector2(value), keys);

    /// <summary>
    /// Reads the scale afresh on each sample and replaces one axis, so a track for the other axis
    /// can run beside it.
    /// </summary>
    public Clip ScaleX(IHasNode target, params Keyframe[] keys) =>
        Animate(value => target.Node.Scale = target.Node.Scale with { X = value }, keys);

    public Clip ScaleY(IHasNode target, params Keyframe[] keys) =>
        Animate(value => target.Node.Scale = target.Node.Scale with { Y = value }, keys);

    public Clip X(IHasNode target, params Keyframe[] keys) =>
        Animate(value => target.Node.Position = target.Node.Position with { X = value }, keys);

    public Clip Y(IHasNode target, params Keyframe[] keys) =>
        Animate(value => target.Node.Position = target.Node.Position with { Y = value }, keys);

    /// <summary>Runs an action when playing passes a moment, however long the frame.</summary>
    public Clip Event(float time, Action action)
    {
        time = Math.Min(time, length);
        // Keeps the events sorted, as the animator stops at the first that is not yet due. Equal
        // moments keep the order they were added in: with events at 0.2 and 0.5, another at 0.5
        // goes to index 2. When none is earlier or equal, -1 + 1 puts it first.
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return this;
    }

    internal IReadOnlyList<(float Time, Action Action)> Events => events;

    internal void Sample(float time)
    {
        foreach (var track in tracks)
        {
            track.Apply(track.ValueAt(time));
        }
    }

    private sealed record Track(Action<float> Apply, Keyframe[] Keys)
    {
        public float ValueAt(float time)
        {
            for (var i = 0; i < Keys.Length; i++)
            {
                // Finds the first key still ahead. With keys at 0, 1 and 3, time 2 stops at the
                // third and blends from the second.
                if (time < Keys[i].Time)
                {
                    return i == 0 ? Keys[0].Value : Keys[i].Approach(Keys[i - 1], time);
                }
            }

            return Keys[^1].Value;
        }
    }
}
