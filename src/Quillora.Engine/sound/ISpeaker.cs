namespace Quillora.Engine;

/// <summary>The device's sound output.</summary>
public interface ISpeaker
{
    /// <summary>Starts a clip. Disposing the result stops it; left alone, it plays to its end.</summary>
    IDisposable Play(SoundClip clip, float volume, bool loop);
}
