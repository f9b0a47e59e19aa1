namespace Diorama;

/// <summary>
/// A backend without a window: a clock that advances a fixed step per frame, input fed by code, nothing drawn,
/// addresses recorded instead of opened, and every sound recorded instead of played.
/// </summary>
public sealed class HeadlessBackend(int width = 720, int height = 1280) : IBackend, IAudioDevice
{
    private readonly List<InputEvent> _queued = [];
    private readonly List<Uri> _openedUrls = [];
    private readonly List<AudioPlay> _plays = [];
    private readonly Dictionary<int, (AudioClip clip, double started, bool loop)> _voices = [];
    private readonly Dictionary<int, float> _volumes = [];
    private int _nextVoice = 1;

    /// <summary>Every sound started, in order.</summary>
    public IReadOnlyList<AudioPlay> plays => _plays;

    /// <summary>Recording counts as a device: the game behaves as it would with sound.</summary>
    public bool isAvailable => true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        _plays.Add(new AudioPlay(clip.name, volume, loop, now));
        _voices[_nextVoice] = (clip, now, loop);
        _volumes[_nextVoice] = volume;
        return _nextVoice++;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    /// <summary>A voice plays for its clip's length (a clip of unknown length for one frame), or until stopped when looping.</summary>
    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.loop || now - v.started < Math.Max(v.clip.length, frameStep * 0.5));

    /// <summary>The volume a voice plays at now (its starting volume until changed); 0 for a voice that is not playing.</summary>
    public float VolumeOf(int voice) => _volumes.TryGetValue(voice, out float v) && _voices.ContainsKey(voice) ? v : 0f;

    /// <summary>The newest voice started, for tests that hold no voice number.</summary>
    public int lastVoice => _nextVoice - 1;

    public void SetVolume(int voice, float volume)
    {
        if (_voices.ContainsKey(voice)) _volumes[voice] = volume;
    }

    /// <summary>Seconds each frame advances the clock.</summary>
    public double frameStep { get; set; } = 1.0 / 60.0;

    public double now { get; private set; }
    public int screenWidth { get; set; } = width;
    public int screenHeight { get; set; } = height;
    public bool closeRequested { get; set; }
    public IReadOnlyList<Uri> openedUrls => _openedUrls;

    public void Attach(Game game) { }

    public void Queue(in InputEvent e)
    {
        lock (_queued) _queued.Add(e);
    }

    public void PollInput(Input input)
    {
        lock (_queued)
        {
            for (int i = 0; i < _queued.Count; i++) input.Enqueue(_queued[i]);
            _queued.Clear();
        }
    }

    public void Render(Game game) { }

    public void WaitForNextFrame(int targetFrameRate) => now += frameStep;

    public void OpenUrl(Uri address) => _openedUrls.Add(address);

    public void Dispose() { }
}
