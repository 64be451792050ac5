using Microsoft.Xna.Framework.Audio;

namespace Quillora.Desktop;

/// <summary>Plays clips on the sound device, or nothing when there is none. Make it after the window.</summary>
internal sealed class Speaker : ISpeaker, IDisposable
{
    private const int MaxVoices = 32;

    // Room for the sound effects and a tune. Each load of a tune is a new clip of several megabytes, never played again.
    private const int BytesKept = 12_000_000;

    // The clip played last comes last.
    private readonly OrderedDictionary<SoundClip, SoundEffect> effects = [];
    private readonly List<(SoundClip Clip, SoundEffectInstance Instance)> voices = [];
    private readonly bool hasDevice;

    public Speaker(ILogSink log)
    {
        try
        {
            SoundEffect.Initialize();
            hasDevice = true;
        }
        catch (NoAudioHardwareException)
        {
            log.Write(LogLevel.Info, "There is no sound device: the game runs silently.");
        }
    }

    public IDisposable Play(SoundClip clip, float volume, bool loop)
    {
        ReleaseFinished();
        if (!hasDevice || (voices.Count >= MaxVoices && !loop))
        {
            return new Voice(null);
        }

        var instance = EffectOf(clip).CreateInstance();
        instance.Volume = Math.Clamp(volume, 0, 1);
        instance.IsLooped = loop;
        instance.Play();
        voices.Add((clip, instance));
        return new Voice(instance);
    }

    public void Dispose()
    {
        voices.ForEach(voice => voice.Instance.Dispose());
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }
    }

    private SoundEffect EffectOf(SoundClip clip)
    {
        if (!effects.Remove(clip, out var effect))
        {
            effect = SoundEffect.FromStream(new MemoryStream(clip.Wave));
        }

        return effects[clip] = effect;
    }

    private void ReleaseFinished()
    {
        // The framework notices here which sounds have ended.
        Xna.FrameworkDispatcher.Update();
        foreach (var voice in voices.FindAll(voice => voice.Instance.State == SoundState.Stopped))
        {
            voice.Instance.Dispose();
            voices.Remove(voice);
        }

        while (effects.Keys.Sum(clip => clip.Wave.Length) > BytesKept
            && effects.Keys.Except(voices.Select(voice => voice.Clip)).FirstOrDefault() is { } stalest)
        {
            effects[stalest].Dispose();
            effects.Remove(stalest);
        }
    }

    private sealed class Voice(SoundEffectInstance? instance) : IDisposable
    {
        public void Dispose()
        {
            if (instance is { IsDisposed: false })
            {
                instance.Stop();
            }
        }
    }
}
