namespace Diorama;

/// <summary>The device of a machine without sound: accepts every play and plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool isAvailable => false;
    public int Play(AudioClip clip, float volume, bool loop) => 0;
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetVolume(int voice, float volume) { }
}
