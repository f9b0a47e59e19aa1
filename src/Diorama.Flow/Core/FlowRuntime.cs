namespace Diorama.Flow;

/// <summary>
/// The flowchart runtime of one game, added on first use: the active flowcharts, the <see cref="dispatcher"/> that
/// carries the runtime's events, and the data flowchart whose float "Volume" sets the volume of the runtime's
/// sounds. Nothing here is process-wide, so two games keep apart.
/// </summary>
public sealed class FlowRuntime : GameSystem
{
    private readonly List<Flowchart> _flowcharts = [];
    private readonly List<Flowchart> _updating = [];

    private FlowRuntime(Game owner) => dispatcher = new EventDispatcher(owner.log);

    public static FlowRuntime Of(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.GetSystem<FlowRuntime>() ?? game.AddSystem(new FlowRuntime(game));
    }

    public EventDispatcher dispatcher { get; }

    /// <summary>
    /// The flowchart that holds the state shared by every room. Its float variable "Volume" is the volume of the
    /// play-sound command and of the button-clicked handler's click; the game sets it when it starts.
    /// </summary>
    public Flowchart? dataFlowchart { get; set; }

    /// <summary>The data flowchart's "Volume" (clamped to 0..1), or 1 without one.</summary>
    public float dataVolume
    {
        get
        {
            if (dataFlowchart is not { isDestroyed: false } data || data.GetVariable("Volume") is not FloatVariable volume) return 1f;
            return Math.Clamp(volume.value, 0f, 1f);
        }
    }

    /// <summary>The flowcharts enabled on active objects, in the order they became so.</summary>
    public IReadOnlyList<Flowchart> flowcharts => _flowcharts;

    /// <summary>Delivers a message to the message-received handlers of every flowchart.</summary>
    public void BroadcastFlowMessage(string message) => dispatcher.Raise(new FlowMessageEvent(null, message));

    internal void Register(Flowchart flowchart)
    {
        if (!_flowcharts.Contains(flowchart)) _flowcharts.Add(flowchart);
        if (flowchart.updatingCommands.Count > 0 && !_updating.Contains(flowchart)) _updating.Add(flowchart);
    }

    internal void Unregister(Flowchart flowchart)
    {
        _flowcharts.Remove(flowchart);
        _updating.Remove(flowchart);
    }

    /// <summary>The commands that keep something moving, once a frame; flowcharts without any cost nothing.</summary>
    protected override void Animate()
    {
        int count = _updating.Count;
        for (int f = 0; f < count && f < _updating.Count; f++)
        {
            var flowchart = _updating[f];
            var commands = flowchart.updatingCommands;
            for (int i = 0; i < commands.Count; i++)
            {
                var command = commands[i];
                if (!command.enabled) continue;
                try
                {
                    command.OnUpdate();
                }
                catch (Exception e)
                {
                    game.ReportException(e, flowchart, $"{command.Describe()}: OnUpdate");
                }
                if (!flowchart.isActiveAndEnabled) break;
            }
        }
    }
}
