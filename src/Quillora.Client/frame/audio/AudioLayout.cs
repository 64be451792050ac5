/*
 * Creates the audio node with its two channels, a source of its own for the music and each
 * interface sound, and the bare damage clips. AudioManager plays the damage clips as one-shots on
 * the sound channel, so they need no source. The audio table is passed as text, which AudioManager
 * parses when it wakes.
 */
namespace Quillora.Client.Frame;

/// <summary>Sets up the audio channels and the sounds that ship with the application.</summary>
internal static class AudioLayout
{
    public static AudioManager Build(Node parent)
    {
        var root = new Node("Audio", parent);
        var builtIn = Game.Current.Device.BuiltIn;
        // The order of the two channels matters: AudioTypeMusic picks index 0, which loops, and
        // AudioTypeSound picks index 1.
        return root.Add(new AudioManager
        {
            textAsset = builtIn.LoadText("audio_table"),
            currentAudioSources = [root.Add(new SoundSource { Loops = true }), root.Add(new SoundSource())],
            initialMusic = Source("music_boot"),
            tapOpenAudioSource = Source("tap_open"),
            tapCloseAudioSource = Source("tap_close"),
            iconTapAudioSource = Source("icon_tap"),
            barFillAudioSource = Source("bar_fill"),
            levelUpAudioSource = Source("level_up"),
            normalDamageClip = builtIn.LoadSound("hit_normal"),
            strongDamageClip = builtIn.LoadSound("hit_strong"),
            weakDamageClip = builtIn.LoadSound("hit_weak"),
            healDamageClip = builtIn.LoadSound("hit_heal"),
        });

        SoundSource Source(string clipName) => root.Add(new SoundSource { Clip = builtIn.LoadSound(clipName) });
    }
}
