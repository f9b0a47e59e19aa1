using System.Collections;

namespace Diorama.Flow;

/// <summary>
/// A named list of commands in a flowchart, run one after another by the protocol of <see cref="Command"/>.
/// Running a block is asked of its flowchart (<see cref="Flowchart.ExecuteBlock(Block, int, Action?)"/>); then:
/// <list type="bullet">
/// <item>it begins in the routine phase of the next frame, never inside the call that asked for it;</item>
/// <item>commands that continue at once run in the same frame, up to <see cref="maxCommandsPerFrame"/> (then the
/// block goes on next frame, a loop without a wait being the usual cause, and says so once);</item>
/// <item>asked to run while it runs (or is about to), it goes on undisturbed and the request is refused with a
/// warning;</item>
/// <item>stopped (<see cref="Stop"/>, its flowchart switched off or deactivated) while a command waits, it ends at
/// once: the command gets <see cref="Command.OnStopExecuting"/>, and whatever that command does later (a
/// continue from a callback) is ignored;</item>
/// <item>a finished or stopped run calls the completion action it was started with, so a caller waiting for it
/// always goes on.</item>
/// </list>
/// </summary>
public sealed class Block
{
    /// <summary>Commands one run may take in one frame without waiting.</summary>
    public const int maxCommandsPerFrame = 1000;

    internal const int stopIndex = int.MinValue;
    private const int pending = int.MinValue + 1;

    public string name = "";
    public string description = "";
    public List<Command> commands = [];

    private Flowchart? _flowchart;
    private int _run;
    private int _next = pending;
    private bool _inEnter;
    private float _resumeDelay = -1f;
    private Routine? _routine;
    private Action? _onComplete;
    private bool _warnedBudget;
    private WaitForSeconds? _wait;

    public Flowchart flowchart => _flowchart ?? throw new InvalidOperationException($"block \"{name}\" belongs to no flowchart yet");

    /// <summary>True from the moment a run was asked for until it finishes or is stopped.</summary>
    public bool isExecuting { get; private set; }

    /// <summary>The command the running block is at, or null.</summary>
    public Command? activeCommand { get; private set; }

    /// <summary>How many runs have ended (finished or stopped).</summary>
    public int executionCount { get; private set; }

    /// <summary>Attaches the commands, works out the if/else structure and binds value holders; problems go to <paramref name="problem"/>.</summary>
    internal void Prepare(Flowchart owner, Action<string> problem)
    {
        _flowchart = owner;
        int depth = 0;
        var sections = new Stack<bool>(); // per open section: has it had its else?
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command is null)
            {
                problem($"{Describe()}: command {i} is empty");
                continue;
            }
            command.AttachTo(this, i);
            command.structureProblem = null;
            try
            {
                command.OnPrepare();
            }
            catch (Exception e)
            {
                problem($"{command.Describe()}: OnPrepare threw {e.GetType().Name}: {e.Message}");
            }
            if (!command.enabled)
            {
                command.indentLevel = depth;
                continue;
            }
            if (command.ClosesBlock())
            {
                if (sections.Count == 0) command.structureProblem = $"{command.displayName} without an If before it";
                else if (sections.Peek() && command.OpensBlock()) command.structureProblem = $"{command.displayName} after the Else of its If";
                else
                {
                    bool hadElse = sections.Pop();
                    depth--;
                    if (command.OpensBlock()) sections.Push(hadElse || command is Else);
                }
            }
            else if (command.OpensBlock())
            {
                sections.Push(false);
            }
            command.indentLevel = command.OpensBlock() && command.structureProblem is null ? depth++ : depth;
            if (command.structureProblem is not null) problem($"{command.Describe()}: {command.structureProblem}");
            int index = i;
            VariableHolders.BindAll(command, owner, p => problem($"{Describe()}, command {index} ({command.displayName}): {p}"));
        }
    }

    internal void Start(int startIndex, Action? onComplete)
    {
        isExecuting = true;
        int run = ++_run;
        _onComplete = onComplete;
        activeCommand = null;
        _next = pending;
        _resumeDelay = -1f;
        _routine = flowchart.StartRoutine(Run(run, startIndex));
    }

    /// <summary>Stops the block now if it runs (see the class notes); nothing when it does not.</summary>
    public void Stop()
    {
        if (!isExecuting) return;
        var active = activeCommand;
        var routine = _routine;
        var done = EndRun();
        routine?.Stop();
        if (active is { isExecuting: true })
        {
            active.isExecuting = false;
            try
            {
                active.OnStopExecuting();
            }
            catch (Exception e)
            {
                Report(e, active, "OnStopExecuting");
            }
        }
        Complete(done);
    }

    private IEnumerator Run(int run, int index)
    {
        yield return null;
        int budget = maxCommandsPerFrame;
        while (run == _run)
        {
            while (index >= 0 && index < commands.Count && commands[index] is not { enabled: true }) index++;
            if (index < 0 || index >= commands.Count) break;
            if (budget-- <= 0)
            {
                if (!_warnedBudget)
                {
                    _warnedBudget = true;
                    flowchart.game.log.Warning($"{Describe()} ran {maxCommandsPerFrame} commands in one frame without waiting; it goes on next frame (a loop without a wait?)", flowchart.sceneObject.path);
                }
                budget = maxCommandsPerFrame;
                yield return null;
                continue;
            }
            var command = commands[index];
            activeCommand = command;
            _next = pending;
            command.held = false;
            command.isExecuting = true;
            _inEnter = true;
            try
            {
                command.OnEnter();
            }
            catch (Exception e)
            {
                _inEnter = false;
                command.isExecuting = false;
                Report(e, command, "OnEnter");
                if (run == _run) Complete(EndRun());
                yield break;
            }
            _inEnter = false;
            if (run != _run) yield break;
            while (_next == pending)
            {
                if (!command.held && !command.reportedUnfinished)
                {
                    command.reportedUnfinished = true;
                    flowchart.game.log.Error($"{command.Describe()} neither continued nor stopped; the block waits there (a missing setting?)", flowchart.sceneObject.path);
                }
                if (_resumeDelay >= 0f)
                {
                    float delay = _resumeDelay;
                    _resumeDelay = -1f;
                    // A block that waits the same time over and over reuses its wait: looping rooms allocate nothing.
                    if (_wait is null || _wait.seconds != delay) _wait = new WaitForSeconds(delay);
                    yield return _wait;
                    if (run != _run) yield break;
                    if (_next == pending) command.Continue();
                }
                else
                {
                    yield return null;
                    if (run != _run) yield break;
                }
            }
            if (_next == stopIndex) break;
            index = _next;
        }
        if (run == _run) Complete(EndRun());
    }

    internal void CommandEnded(Command command, int next)
    {
        if (command != activeCommand || !isExecuting) return;
        if (next < 0 && next != stopIndex)
        {
            flowchart.game.log.Error($"{command.Describe()} asked to continue at {next}; the block stops", flowchart.sceneObject.path);
            next = stopIndex;
        }
        if (_inEnter)
        {
            _next = next;
            return;
        }
        // Ended later, from a routine or callback: a stop takes effect now, a continue at the block's next step.
        if (next == stopIndex)
        {
            var routine = _routine;
            var done = EndRun();
            routine?.Stop();
            Complete(done);
        }
        else
        {
            _next = next;
        }
    }

    internal void ResumeAfter(Command command, float seconds)
    {
        if (command == activeCommand) _resumeDelay = Math.Max(seconds, 0f);
    }

    /// <summary>Marks the run over; returns the completion action, to be called once the state is consistent.</summary>
    private Action? EndRun()
    {
        _run++;
        isExecuting = false;
        activeCommand = null;
        _next = pending;
        _resumeDelay = -1f;
        _routine = null;
        executionCount++;
        var done = _onComplete;
        _onComplete = null;
        return done;
    }

    private void Complete(Action? done)
    {
        if (done is null) return;
        try
        {
            done();
        }
        catch (Exception e)
        {
            flowchart.game.ReportException(e, flowchart, $"{Describe()}: completion");
        }
    }

    internal void Report(Exception e, Command command, string what) =>
        flowchart.game.ReportException(e, flowchart, $"{command.Describe()}: {what}");

    /// <summary>"Room/Drawer: block "Open"", as log lines name it.</summary>
    public string Describe() => _flowchart is null ? $"block \"{name}\"" : $"{_flowchart.Describe()}: block \"{name}\"";

    public override string ToString() => Describe();
}
