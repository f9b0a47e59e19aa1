namespace Diorama.Flow;

/// <summary>Stops the music and goes on.</summary>
[CommandInfo("Audio", "Stop Music", "Stops the currently playing game music.")]
public sealed class StopMusic : Command
{
    public override void OnEnter()
    {
        MusicManager.Of(flowchart.game).StopMusic();
        Continue();
    }

    public override Color GetButtonColor() => Color.FromBytes(242, 209, 176);
}
