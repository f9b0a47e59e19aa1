namespace Diorama.Flow;

/// <summary>
/// A script of a room written as data: typed <see cref="variables"/> found by key, and <see cref="blocks"/> of
/// commands found by name (both compared exactly, letter case included). Event handlers start its blocks; blocks
/// run in the flowchart's own routines, so they run only while its object is active and it is enabled. When it
/// wakes it attaches its blocks and commands and binds their value holders, logging every problem (a duplicate
/// name, a variable that is not there) at error level; the content check reports the same problems.
/// Switching it off or deactivating it stops its running blocks.
/// </summary>
public sealed partial class Flowchart : Script
{
    public string description = "";
    public List<Variable> variables = [];
    public List<Block> blocks = [];

    private bool _prepared;
    private List<string>? _problems;
    private readonly List<Command> _updating = [];
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> s_updates = new();

    /// <summary>What the last preparation found wrong (empty when all is well).</summary>
    public IReadOnlyList<string> problems
    {
        get
        {
            EnsurePrepared();
            return _problems!;
        }
    }

    protected override void Awake()
    {
        EnsurePrepared();
        foreach (var problem in _problems!) game.log.Error(problem, sceneObject.path);
    }

    protected override void OnEnable()
    {
        EnsurePrepared();
        FlowRuntime.Of(game).Register(this);
        // Handlers on later components of the same activation are not listening yet: announce at the frame's end.
        StartRoutine(AnnounceEnabled());
    }

    protected override void OnDisable()
    {
        StopAllBlocks();
        FlowRuntime.Of(game).Unregister(this);
    }

    private System.Collections.IEnumerator AnnounceEnabled()
    {
        yield return new WaitForEndOfFrame();
        FlowRuntime.Of(game).dispatcher.Raise(new FlowchartEnabledEvent(this));
    }

    /// <summary>Attaches blocks and commands and binds value holders again: call it after changing them in code.</summary>
    public void Prepare()
    {
        _problems = [];
        _updating.Clear();
        var problems = _problems;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var variable in variables)
        {
            if (variable is null) { problems.Add($"{Describe()}: an empty variable entry"); continue; }
            if (string.IsNullOrEmpty(variable.key)) problems.Add($"{Describe()}: {VariableTypeNames.A(variable.typeName)} variable without a key");
            else if (!names.Add(variable.key)) problems.Add($"{Describe()}: two variables named \"{variable.key}\"");
        }
        names.Clear();
        foreach (var block in blocks)
        {
            if (block is null) { problems.Add($"{Describe()}: an empty block entry"); continue; }
            if (string.IsNullOrEmpty(block.name)) problems.Add($"{Describe()}: a block without a name");
            else if (!names.Add(block.name)) problems.Add($"{Describe()}: two blocks named \"{block.name}\"");
            block.Prepare(this, problems.Add);
            foreach (var command in block.commands)
                if (command is not null && Updates(command.GetType())) _updating.Add(command);
        }
        _prepared = true;
        if (isActiveAndEnabled) FlowRuntime.Of(game).Register(this);
    }

    /// <summary>The commands that override <see cref="Command.OnUpdate"/>, called by the runtime once a frame.</summary>
    internal List<Command> updatingCommands => _updating;

    private static bool Updates(Type type) => s_updates.GetOrAdd(type, static t =>
        t.GetMethod(nameof(Command.OnUpdate), Type.EmptyTypes)!.DeclaringType != typeof(Command));

    private void EnsurePrepared()
    {
        if (!_prepared) Prepare();
    }

    /// <summary>The block of that name, or null.</summary>
    public Block? FindBlock(string blockName)
    {
        for (int i = 0; i < blocks.Count; i++)
            if (blocks[i] is { } b && string.Equals(b.name, blockName, StringComparison.Ordinal)) return b;
        return null;
    }

    public bool HasBlock(string blockName) => FindBlock(blockName) is not null;

    /// <summary>Starts the block of that name (see <see cref="ExecuteBlock(Block, int, Action?)"/>); a missing one is logged.</summary>
    public bool ExecuteBlock(string blockName)
    {
        var block = FindBlock(blockName);
        if (block is null)
        {
            game.log.Error($"{Describe()}: no block \"{blockName}\" to run", sceneObject.path);
            return false;
        }
        return ExecuteBlock(block);
    }

    /// <summary>
    /// Asks the block to run from <paramref name="commandIndex"/>; it begins in the next frame's routine phase.
    /// Refused (false, with a warning) while the block already runs or while this flowchart is inactive or off.
    /// <paramref name="onComplete"/> is called once when the run finishes or is stopped.
    /// </summary>
    public bool ExecuteBlock(Block block, int commandIndex = 0, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (!blocks.Contains(block))
        {
            game.log.Error($"{Describe()}: {block.Describe()} is not one of this flowchart's blocks", sceneObject.path);
            return false;
        }
        if (isDestroyed || !isActiveAndEnabled)
        {
            game.log.Warning($"{block.Describe()} not started: the flowchart is inactive or switched off", sceneObject.path);
            return false;
        }
        if (block.isExecuting)
        {
            game.log.Warning($"{block.Describe()} is already running; asked to run again, it goes on as it was", sceneObject.path);
            return false;
        }
        EnsurePrepared();
        block.Start(commandIndex, onComplete);
        return true;
    }

    /// <summary>Stops the block of that name if it runs.</summary>
    public void StopBlock(string blockName) => FindBlock(blockName)?.Stop();

    public void StopAllBlocks()
    {
        for (int i = 0; i < blocks.Count; i++) blocks[i]?.Stop();
    }

    public bool HasExecutingBlocks()
    {
        for (int i = 0; i < blocks.Count; i++)
            if (blocks[i] is { isExecuting: true }) return true;
        return false;
    }

    /// <summary>Delivers a message to this flowchart's message-received handlers.</summary>
    public void SendFlowMessage(string message) =>
        FlowRuntime.Of(game).dispatcher.Raise(new FlowMessageEvent(this, message));

    /// <summary>Tween commands name this as their completion message; it hands the end back to the command.</summary>
    private void OnTweenComplete(object param)
    {
        if (param is TweenCommand { isAttached: true } command && command.flowchart == this) command.OnTweenComplete(param);
    }

    /// <summary>The object's path, as log lines name a flowchart.</summary>
    public string Describe() => sceneObject.path;
}
