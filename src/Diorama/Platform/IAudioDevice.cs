namespace Diorama;

/// <summary>
/// Where sounds play. A backend that can make sound implements this; without one (or without a sound card) the
/// game runs silent. Voices are small numbers; 0 means "did not play".
/// </summary>
public interface IAudioDevice
{
    /// <summary>False when there is no sound device; plays are then accepted and dropped.</summary>
    bool isAvailable { get; }

    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);
}
