using static Quillora.Client.Battle.BattleDamage;

namespace Quillora.Client.Frame;

/// <summary>Plays the music and the sounds, as far as the player's settings allow.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const int AudioTypeMusic = 0;
    public const int AudioTypeSound = 1;

    /// <summary>The audio table's JSON text, until it is parsed.</summary>
    public string? textAsset;
    public required SoundSource initialMusic;

    /// <summary>The music channel and the sound channel.</summary>
    public required SoundSource[] currentAudioSources;
    public required SoundSource tapOpenAudioSource;
    public required SoundSource tapCloseAudioSource;
    public required SoundSource iconTapAudioSource;
    public required SoundSource barFillAudioSource;
    public required SoundSource levelUpAudioSource;
    public required SoundClip? normalDamageClip;
    public required SoundClip? strongDamageClip;
    public required SoundClip? weakDamageClip;
    public required SoundClip? healDamageClip;

    private JsonNode? audioRepository;
    private bool hasAnsweredClick;

    /// <summary>Puts the opening music on the music channel.</summary>
    public void Init()
    {
        var channel = currentAudioSources[AudioTypeMusic];
        channel.Stop();
        channel.Clip = initialMusic.Clip;
        channel.Volume = 1;
        if (Prefs.Music)
        {
            channel.Play();
        }
    }

    /// <summary>Plays a scene's music. It goes on across scene changes until another replaces it.</summary>
    public void PlayMusic(string audioId) => StartTask(PlayAudio(AudioTypeMusic, audioId));

    /// <summary>A task that replaces a channel's clip by one of the audio table. An unknown id leaves the channel silent.</summary>
    public IEnumerator<Wait> PlayAudio(int audioType, string audioId)
    {
        yield return Wait.Frame;

        if (!(audioType == AudioTypeMusic ? Prefs.Music : Prefs.Sound))
        {
            yield break;
        }

        var channel = currentAudioSources[audioType];
        channel.Stop();
        channel.Clip = null;
        var entry = audioRepository.Member(audioId);
        if (entry.Text("assetbundle") is { } bundleName && entry.Text("asset") is { } assetName)
        {
            yield return StartTask(Bundles.LoadAssetBundle(bundleName, () => PlayFromBundle(channel, bundleName, assetName), null));
        }
    }

    /// <summary>Plays a clip once, over whatever the sound channel is playing.</summary>
    public void PlayAudioClip(SoundClip? clip)
    {
        if (clip is not null && Prefs.Sound)
        {
            currentAudioSources[AudioTypeSound].PlayOneShot(clip);
        }
    }

    /// <summary>Plays one of the sounds that ship with the application.</summary>
    public void PlayBuiltIn(string name) => PlayAudioClip(Game.Current.Device.BuiltIn.LoadSound(name));

    public void PlayDamageSFX(int damageType) => PlayAudioClip((DAMAGE_TYPE)damageType switch
    {
        DAMAGE_TYPE.NORMAL_DAMAGE => normalDamageClip,
        DAMAGE_TYPE.CRITICAL_DAMAGE or DAMAGE_TYPE.STRONG_DAMAGE => strongDamageClip,
        DAMAGE_TYPE.WEAK_DAMAGE => weakDamageClip,
        DAMAGE_TYPE.HEAL => healDamageClip,
        _ => null,
    });

    public void PlayTapOpenEffect() => PlayTap(tapOpenAudioSource);

    public void PlayTapCloseEffect() => PlayTap(tapCloseAudioSource);

    public void PlayIconTapEffect() => PlayTap(iconTapAudioSource);

    /// <summary>The sound of an experience bar: filling, or else reaching a new level.</summary>
    public void PlayLevelBarFillEffect(bool isCharging)
    {
        if (!isCharging)
        {
            PlayAudioClip(levelUpAudioSource.Clip);
        }
        else if (!barFillAudioSource.IsPlaying)
        {
            Restart(barFillAudioSource);
        }
    }

    public void StopBarFillEffect() => barFillAudioSource.Stop();

    /// <summary>Plays the channel's clip, whatever the settings say.</summary>
    public void ResumeCurrentAudio(int audioType) => currentAudioSources[audioType].Play();

    public void StopCurrentAudio(int audioType) => currentAudioSources[audioType].Stop();

    protected override void OnWake()
    {
        audioRepository = Json.Parse(textAsset);
        textAsset = null;
    }

    // A control that has no sound of its own gets the quietest one.
    protected override void OnLateUpdate()
    {
        if (Game.Current.Pointer.ClickedControl)
        {
            PlayIconTapEffect();
        }

        hasAnsweredClick = false;
    }

    private static void Restart(SoundSource source)
    {
        if (Prefs.Sound)
        {
            source.Play();
        }
    }

    private static void PlayFromBundle(SoundSource channel, string bundleName, string assetName)
    {
        channel.Clip = Bundles.currentAssetBundles[bundleName].LoadSound(assetName);
        channel.Play();
        Bundles.UnloadCurrentAssetBundle(bundleName);
    }

    /// <summary>A click is heard once, however many of its actions ask for a sound.</summary>
    private void PlayTap(SoundSource source)
    {
        if (!hasAnsweredClick)
        {
            hasAnsweredClick = Game.Current.Pointer.ClickedControl;
            Restart(source);
        }
    }
}
