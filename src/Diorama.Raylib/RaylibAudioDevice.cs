using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Diorama.Raylib;

/// <summary>
/// Sounds through Raylib's audio device: one-shots as aliases of a sound loaded once per file (so a clip can
/// overlap itself), loops as music streams fed every frame. Without a device every play is dropped.
/// </summary>
internal sealed class RaylibAudioDevice : IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private int _nextVoice = 1;
    private bool _disposed;

    private sealed class Voice
    {
        public Sound sound;
        public Music music;
        public bool isMusic;
    }

    public RaylibAudioDevice(bool open)
    {
        if (!open) return;
        RL.InitAudioDevice();
        isAvailable = RL.IsAudioDeviceReady();
    }

    public bool isAvailable { get; }

    /// <summary>Where a sound file that cannot be played is reported, once per file.</summary>
    public Log? log { get; set; }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!isAvailable || clip.filePath is not { } file) return 0;
        var voice = new Voice();
        if (loop)
        {
            var music = RL.LoadMusicStream(file);
            if (!RL.IsMusicValid(music)) return Failed(file);
            music.Looping = true;
            RL.SetMusicVolume(music, volume);
            RL.PlayMusicStream(music);
            voice.music = music;
            voice.isMusic = true;
        }
        else
        {
            if (!_sounds.TryGetValue(file, out var sound))
            {
                sound = RL.LoadSound(file);
                if (!RL.IsSoundValid(sound)) return Failed(file);
                _sounds[file] = sound;
            }
            var alias = RL.LoadSoundAlias(sound);
            RL.SetSoundVolume(alias, volume);
            RL.PlaySound(alias);
            voice.sound = alias;
        }
        _voices[_nextVoice] = voice;
        return _nextVoice++;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.isMusic ? RL.IsMusicStreamPlaying(v.music) : RL.IsSoundPlaying(v.sound));

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.isMusic) RL.SetMusicVolume(v.music, volume);
        else RL.SetSoundVolume(v.sound, volume);
    }

    /// <summary>Feeds the music streams and lets go of finished one-shots; once a frame.</summary>
    public void Update()
    {
        if (_voices.Count == 0) return;
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.isMusic) RL.UpdateMusicStream(v.music);
            else if (!RL.IsSoundPlaying(v.sound)) _finished.Add(id);
        }
        foreach (int id in _finished) Stop(id);
    }

    private int Failed(string file)
    {
        if (_failed.Add(file)) log?.Error($"the sound {file} could not be played");
        return 0;
    }

    private static void Release(Voice v)
    {
        if (v.isMusic)
        {
            RL.StopMusicStream(v.music);
            RL.UnloadMusicStream(v.music);
        }
        else
        {
            RL.StopSound(v.sound);
            RL.UnloadSoundAlias(v.sound);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) RL.UnloadSound(s);
        _sounds.Clear();
        if (isAvailable) RL.CloseAudioDevice();
    }
}
