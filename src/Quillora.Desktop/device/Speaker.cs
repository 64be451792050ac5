using System.Buffers;
using System.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Quillora.Desktop;

/// <summary>Plays clips on the sound device, or nothing when there is none. Make it after the window.</summary>
internal sealed class Speaker : ISpeaker, IDisposable
{
    private const int MaxVoices = 32;
    private const float Headroom = 0.8f;

    // Room for the short sounds of any scene. A tune alone is larger, so none is kept once it has stopped.
    private const int BytesKept = 3_000_000;

    private static readonly TimeSpan RepeatGap = TimeSpan.FromMilliseconds(60);
    private static readonly TimeSpan LoudStart = TimeSpan.FromMilliseconds(300);

    // The clip played last comes last.
    private readonly OrderedDictionary<SoundClip, SoundEffect> effects = [];
    private readonly List<(SoundClip Clip, SoundEffectInstance Instance, long Started)> voices = [];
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

    /// <summary>The bytes of the clips that the device holds.</summary>
    public long ClipBytes => effects.Keys.Sum(clip => (long)clip.Samples.Length);

    public IDisposable Play(SoundClip clip, float volume, bool loop)
    {
        ReleaseFinished();
        if (!hasDevice || (!loop && (voices.Count >= MaxVoices || HasJustStarted(clip))))
        {
            return new Voice(null);
        }

        var instance = EffectOf(clip).CreateInstance();
        instance.Volume = Math.Clamp(volume, 0, 1) * Headroom * (loop ? 1 : ShareOfMix());
        instance.IsLooped = loop;
        instance.Play();
        voices.Add((clip, instance, Stopwatch.GetTimestamp()));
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

    // Copies that start together, as when a skill hits a whole team, would only add up to one sound that overloads the mix.
    private bool HasJustStarted(SoundClip clip) =>
        voices.Exists(voice => voice.Clip == clip && Stopwatch.GetElapsedTime(voice.Started) < RepeatGap);

    // The more sounds have just begun, the softer the next, so that a busy battle does not clip.
    private float ShareOfMix() => 1 / MathF.Sqrt(1 + voices.Count(voice => Stopwatch.GetElapsedTime(voice.Started) < LoudStart));

    // The device takes its own copy, and wants the samples at the start of an array.
    private static SoundEffect Load(SoundClip clip)
    {
        var samples = ArrayPool<byte>.Shared.Rent(clip.Samples.Length);
        clip.Samples.CopyTo(samples);
        var effect = new SoundEffect(samples, 0, clip.Samples.Length, clip.SampleRate, (AudioChannels)clip.Channels, 0, 0);
        ArrayPool<byte>.Shared.Return(samples);
        return effect;
    }

    private SoundEffect EffectOf(SoundClip clip)
    {
        if (!effects.Remove(clip, out var effect))
        {
            effect = Load(clip);
        }

        return effects[clip] = effect;
    }

    private void ReleaseFinished()
    {
        // The framework notices here which sounds have ended.
        Xna.FrameworkDispatcher.Update();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Instance.State == SoundState.Stopped)
            {
                voices[i].Instance.Dispose();
                voices.RemoveAt(i);
            }
        }

        var room = BytesKept;
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            var (clip, effect) = effects.GetAt(i);
            if (IsPlaying(clip))
            {
                continue;
            }

            if (clip.Wave.Length <= room)
            {
                room -= clip.Wave.Length;
            }
            else
            {
                effect.Dispose();
                effects.RemoveAt(i);
            }
        }
    }

    private bool IsPlaying(SoundClip clip)
    {
        foreach (var voice in voices)
        {
            if (voice.Clip == clip)
            {
                return true;
            }
        }

        return false;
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
