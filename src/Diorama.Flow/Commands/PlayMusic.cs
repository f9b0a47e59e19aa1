namespace Diorama.Flow;

/// <summary>Plays a clip as the music (see <see cref="MusicManager.PlayMusic"/>) and goes on at once.</summary>
[CommandInfo("Audio", "Play Music", "Plays looping game music. If any game music is already playing, it is stopped. Game music will continue playing across scene loads.")]
public sealed class PlayMusic : Command
{
    [Tooltip("Music sound clip to play")]
    public AudioClip? musicClip;

    [Tooltip("Loop the music")]
    public bool loop = true;

    [Tooltip("Volume of the music, 0 to 1")]
    public FloatData volume = 1f;

    public override void OnEnter()
    {
        if (musicClip is not null) MusicManager.Of(flowchart.game).PlayMusic(musicClip, loop, volume?.value ?? 1f);
        Continue();
    }

    public override string GetSummary() => musicClip is null ? "Error: No music clip selected" : musicClip.name;

    public override Color GetButtonColor() => Color.FromBytes(242, 209, 176);
}
