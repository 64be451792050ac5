/*
 * Records the name of each clip as it starts, and keeps a loop's name listed until the handle that
 * Play returned is disposed.
 */
namespace Quillora.Harness;

/// <summary>Notes which clips were started and which loops still play.</summary>
public sealed class RecordingSpeaker : ISpeaker
{
    public List<string> Played { get; } = [];

    public List<string> Looping { get; } = [];

    public IDisposable Play(SoundClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        if (loop)
        {
            Looping.Add(clip.Name);
        }

        // A clip that does not loop gets an empty list, so disposing it removes nothing.
        return new Voice(loop ? Looping : [], clip.Name);
    }

    private sealed class Voice(List<string> playing, string name) : IDisposable
    {
        public void Dispose() => playing.Remove(name);
    }
}
