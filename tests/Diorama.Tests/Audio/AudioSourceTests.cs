using System.Text;
using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly GameHarness _h;

    public AudioSourceTests()
    {
        _root.WriteBytes("Audios/Get.wav", Wav(seconds: 0.5f));
        _root.WriteBytes("Audios/music.wav", Wav(seconds: 2f));
        _h = _root.StartGame();
    }

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    /// <summary>A silent 8 kHz mono 16-bit PCM file of the given length.</summary>
    private static byte[] Wav(float seconds)
    {
        int samples = (int)(8000 * seconds);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2); w.Write(new byte[samples * 2]);
        return stream.ToArray();
    }

    [Fact]
    public void Plays_are_recorded_with_clip_volume_and_loop_and_end_with_the_clip()
    {
        var clip = _h.game.resources.Load<AudioClip>("Audios/Get")!;
        Assert.Equal(0.5f, clip.length, 3);
        var obj = new SceneObject(_h.game, "speaker");
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = 0.8f;
        obj.SetActive(true); // plays on awake
        Assert.True(source.isPlaying);
        source.PlayOneShot(_h.game.resources.Load<AudioClip>("Audios/music"), 0.5f);
        Assert.Equal([new AudioPlay("Get", 0.8f, false, 0), new AudioPlay("music", 0.4f, false, 0)], _h.backend.plays);

        _h.StepSeconds(0.6f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_or_disabled()
    {
        var obj = new SceneObject(_h.game, "music");
        var source = obj.AddComponent<AudioSource>();
        source.clip = _h.game.resources.Load<AudioClip>("Audios/music");
        source.loop = true;
        source.Play();
        _h.StepSeconds(5f);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.True(_h.backend.plays[^1].loop);
    }

    [Fact]
    public void Muting_silences_a_clip_already_playing_and_unmuting_brings_its_volume_back()
    {
        var source = new SceneObject(_h.game, "music").AddComponent<AudioSource>();
        source.clip = _h.game.resources.Load<AudioClip>("Audios/music");
        source.volume = 0.6f;
        source.Play();
        int voice = _h.backend.lastVoice;
        source.mute = true;
        Assert.Equal(0f, _h.backend.VolumeOf(voice));
        source.mute = false;
        Assert.Equal(0.6f, _h.backend.VolumeOf(voice));
    }

    [Theory]
    [InlineData(1.5f, false, 1f)]
    [InlineData(-1f, false, 0f)]
    [InlineData(0.5f, true, 0f)]
    public void The_volume_played_is_clamped_and_a_muted_source_plays_silent(float volume, bool mute, float played)
    {
        var source = new SceneObject(_h.game, "speaker").AddComponent<AudioSource>();
        source.clip = _h.game.resources.Load<AudioClip>("Audios/Get");
        source.volume = volume;
        source.mute = mute;
        source.Play();
        Assert.Equal(played, _h.backend.plays[^1].volume);
    }
}
