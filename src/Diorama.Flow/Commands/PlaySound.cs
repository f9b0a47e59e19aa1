namespace Diorama.Flow;

/// <summary>
/// Plays a one-off sound through the music manager, after <see cref="Duration"/> seconds, at the data flowchart's
/// "Volume" (<see cref="FlowRuntime.dataVolume"/>) or at <see cref="volume"/>. The block goes on at once; the sound
/// is played by a routine of the flowchart, so it is dropped if the flowchart's object goes inactive first.
/// </summary>
[CommandInfo("Audio", "Play Sound", "Plays a once-off sound effect. Multiple sound effects can be played at the same time.")]
public sealed class PlaySound : Command
{
    [Tooltip("Sound effect clip to play")]
    public AudioClip? soundClip;

    [Tooltip("float of Duration to wait for")]
    public float Duration;

    [Tooltip("Volume level of the sound effect")]
    public float volume = 1f;

    [Tooltip("Play at the data flowchart's Volume instead of the volume above")]
    public bool UseDataFWVolume = true;

    public override void OnEnter()
    {
        var clip = soundClip;
        Continue();
        if (clip is not null) flowchart.StartRoutine(PlayLater(clip));
    }

    private System.Collections.IEnumerator PlayLater(AudioClip clip)
    {
        if (Duration > 0f) yield return new WaitForSeconds(Duration);
        var game = flowchart.game;
        MusicManager.Of(game).PlaySound(clip, UseDataFWVolume ? FlowRuntime.Of(game).dataVolume : volume);
    }

    public override string GetSummary() => soundClip is null ? "Error: No sound clip selected" : soundClip.name;

    public override Color GetButtonColor() => Color.FromBytes(242, 209, 176);
}
