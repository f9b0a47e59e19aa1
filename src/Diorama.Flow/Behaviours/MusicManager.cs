namespace Diorama.Flow;

/// <summary>
/// The runtime's sound player for flowcharts, one per game on an object "MusicManager" kept through scene loads
/// (made on first use by <see cref="Of"/>): one looping music track, and one-shot sounds that play beside
/// whatever plays. Volumes are 0 to 1; the one-shot volume is the caller's (the game passes its "Volume").
/// </summary>
public sealed class MusicManager : Script
{
    public const string objectName = "MusicManager";

    private AudioSource? _music;
    private AudioSource? _effects;

    /// <summary>The game's music manager; made, with its object, when there is none yet.</summary>
    public static MusicManager Of(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.FindObjectOfType<MusicManager>() is { isDestroyed: false } existing) return existing;
        var obj = new SceneObject(game, objectName);
        game.DontDestroyOnLoad(obj);
        return obj.AddComponent<MusicManager>();
    }

    private AudioSource music => _music ??= Source(loop: true);

    private AudioSource effects => _effects ??= Source(loop: false);

    /// <summary>The clip the music track plays, or null.</summary>
    public AudioClip? currentMusic => _music is { isPlaying: true } m ? m.clip : null;

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (clamped to 0..1); nothing without a clip.</summary>
    public void PlaySound(AudioClip? clip, float volume)
    {
        if (clip is null) return;
        effects.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>
    /// Plays <paramref name="clip"/> as the music, looping unless told otherwise. The clip already playing as the
    /// music goes on undisturbed; another one is replaced.
    /// </summary>
    public void PlayMusic(AudioClip? clip, bool loop = true, float volume = 1f)
    {
        if (clip is null) return;
        var source = music;
        source.volume = volume;
        if (source.clip == clip && source.isPlaying) return;
        source.clip = clip;
        source.loop = loop;
        source.Play();
    }

    public void StopMusic()
    {
        if (_music is not null) _music.Stop();
    }

    /// <summary>The music's volume, 0 to 1.</summary>
    public float musicVolume
    {
        get => music.volume;
        set => music.volume = value;
    }

    private AudioSource Source(bool loop)
    {
        var source = sceneObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = loop;
        return source;
    }
}
