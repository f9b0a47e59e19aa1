namespace Diorama.Flow;

/// <summary>Runs its block once, when the handler first starts: the first frame its object is active (a room: when it appears).</summary>
[EventHandlerInfo("", "Game Started", "The block will execute when the game starts playing.")]
public class GameStartedHandler : FlowEventHandler
{
    protected override void Start() => ExecuteBlock();
}
