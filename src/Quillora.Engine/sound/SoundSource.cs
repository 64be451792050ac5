namespace Quillora.Engine;

/// <summary>Plays one clip at a time, and short ones over it. It falls silent when hidden.</summary>
public sealed class SoundSource : Component
{
    private IDisposable? voice;
    private double endTime;

    public SoundClip? Clip { get; set; }

    public bool Loops { get; set; }

    /// <summary>From 0 to 1, for what is started from now on.</summary>
    public float Volume { get; set; } = 1;

    public bool IsPlaying => voice is not null && Time.UnscaledNow < endTime;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            voice = Game.Current.Device.Speaker.Play(Clip, Volume, Loops);
            endTime = Loops ? double.PositiveInfinity : Time.UnscaledNow + Clip.Length;
        }
    }

    public void PlayOneShot(SoundClip clip) => Game.Current.Device.Speaker.Play(clip, Volume, loop: false);

    public void Stop()
    {
        voice?.Dispose();
        voice = null;
    }

    protected override void OnDisable() => Stop();
}
