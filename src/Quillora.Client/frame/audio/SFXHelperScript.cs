/*
 * Forwards calls to the audio manager, where a custom sound replaces the clip of its channel and a
 * tap sound is skipped if the same click has already been answered.
 */
namespace Quillora.Client.Frame;

/// <summary>Lets buttons and animation events play sounds.</summary>
public sealed class SFXHelperScript : Component
{
    /// <summary>An id of the audio table.</summary>
    public string sfxString = "";
    public int audioSourceChannel = AudioManager.AudioTypeSound;
    public IReadOnlyList<string> sfxStringList = [];

    public void PlayCustomSFX() => StartTask(Audio.PlayAudio(audioSourceChannel, sfxString));

    /// <summary>
    /// The index counts from 0, and one outside the list throws before any task starts.
    /// </summary>
    public void PlayCustomSFXViaIndex(int index) => StartTask(Audio.PlayAudio(audioSourceChannel, sfxStringList[index]));

    public void PlayTapOpenSFX() => Audio.PlayTapOpenEffect();

    public void PlayTapCloseSFX() => Audio.PlayTapCloseEffect();

    public void PlayIconTapSFX() => Audio.PlayIconTapEffect();
}
