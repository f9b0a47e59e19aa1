namespace Diorama;

/// <summary>
/// Plays a clip on the game's audio device: <see cref="Play"/>, <see cref="Stop"/>, and fire-and-forget
/// <see cref="PlayOneShot"/>. With <see cref="playOnAwake"/> the clip starts whenever the source becomes enabled;
/// disabling it stops the clip.
/// </summary>
public sealed class AudioSource : Script
{
    private int _voice;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake = true;

    /// <summary>Silences the source at once, a clip already playing included.</summary>
    [Authored]
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_voice != 0 && !isDetached) game.audio.SetVolume(_voice, effectiveVolume);
        }
    }

    [Authored]
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0 && !isDetached) game.audio.SetVolume(_voice, effectiveVolume);
        }
    }

    public bool isPlaying => _voice != 0 && !isDetached && game.audio.IsPlaying(_voice);

    private float effectiveVolume => mute ? 0f : _volume;

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    public void Play()
    {
        Stop();
        if (clip is null)
        {
            game.log.Warning("AudioSource.Play without a clip", contextPath);
            return;
        }
        _voice = game.audio.Play(clip, effectiveVolume, loop);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        if (!isDetached) game.audio.Stop(_voice);
        _voice = 0;
    }

    /// <summary>Plays <paramref name="oneShot"/> once beside whatever plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        game.audio.Play(oneShot, effectiveVolume * Math.Clamp(volumeScale, 0f, 1f), false);
    }
}
