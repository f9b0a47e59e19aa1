namespace Diorama.Flow;

/// <summary>
/// One step of a block. Commands are plain data in their block's <c>commands</c> list (a document gives each its
/// <c>"type"</c>); the block gives them their <see cref="parentBlock"/> and <see cref="commandIndex"/> when its
/// flowchart wakes. The protocol:
/// <list type="number">
/// <item>the block calls <see cref="OnEnter"/> when it reaches the command;</item>
/// <item>the command ends with <see cref="Continue()"/> (the next command), <see cref="Continue(int)"/> (the command
/// at that index; past the end finishes the block) or <see cref="StopParentBlock"/>, either inside
/// <see cref="OnEnter"/> (the block goes on at once, in the same frame) or later, from a routine or callback (the
/// block goes on in its next step, at most a frame later);</item>
/// <item>a command that will end later says so with <see cref="HoldBlock"/> or <see cref="ContinueAfter"/>; one
/// that returns from <see cref="OnEnter"/> having done none of these holds its block too, but that is taken for a
/// configuration error and logged, once per command;</item>
/// <item>only the first ending counts: a call after the command was left, or after its block was stopped, is
/// ignored; a block stopped from outside while the command waits calls <see cref="OnStopExecuting"/>.</item>
/// </list>
/// An exception from <see cref="OnEnter"/> is logged with the flowchart, block and command, and stops the block.
/// </summary>
public abstract class Command
{
    private Block? _parentBlock;

    /// <summary>Off: the block passes over the command as if it were not there (also for if/else structure).</summary>
    public bool enabled = true;

    public Block parentBlock => _parentBlock ?? throw new InvalidOperationException($"{GetType().Name} belongs to no block yet");

    public Flowchart flowchart => parentBlock.flowchart;

    /// <summary>Position in the block's list.</summary>
    public int commandIndex { get; internal set; }

    /// <summary>Nesting depth under if/else structure, worked out by the block.</summary>
    public int indentLevel { get; internal set; }

    /// <summary>True from <see cref="OnEnter"/> until the command continues, stops, or its block is stopped.</summary>
    public bool isExecuting { get; internal set; }

    /// <summary>The display name: the <see cref="CommandInfoAttribute"/>'s, else the class name.</summary>
    public string displayName => CommandInfoAttribute.Of(GetType())?.commandName ?? GetType().Name;

    internal bool held;
    internal bool reportedUnfinished;
    internal string? structureProblem;

    internal void AttachTo(Block block, int index)
    {
        _parentBlock = block;
        commandIndex = index;
    }

    internal bool isAttached => _parentBlock is not null;

    /// <summary>Called when its flowchart wakes (or is prepared again), before value holders are bound.</summary>
    protected internal virtual void OnPrepare() { }

    /// <summary>
    /// Called once a frame (in the animation phase) while the flowchart is enabled on an active object and the
    /// command is enabled, whether or not its block has reached it: for commands that keep something moving.
    /// Only commands that override it are called.
    /// </summary>
    public virtual void OnUpdate() { }

    /// <summary>Called when the block reaches the command. The default goes straight on.</summary>
    public virtual void OnEnter() => Continue();

    /// <summary>Called when the command continues or stops its block.</summary>
    public virtual void OnExit() { }

    /// <summary>Called when the block is stopped from outside while this command is executing (waiting).</summary>
    public virtual void OnStopExecuting() { }

    /// <summary>
    /// The one line the command list shows. A summary that starts with "Error" reports a configuration error;
    /// the content check fails on it.
    /// </summary>
    public virtual string GetSummary() => "";

    /// <summary>The command's colour in the command list.</summary>
    public virtual Color GetButtonColor() => Color.white;

    /// <summary>True for a command that opens a nested section (if, else if, else).</summary>
    public virtual bool OpensBlock() => false;

    /// <summary>True for a command that closes the section before it (else if, else, end).</summary>
    public virtual bool ClosesBlock() => false;

    /// <summary>Goes on with the next command.</summary>
    public void Continue() => Continue(commandIndex + 1);

    /// <summary>Goes on with the command at <paramref name="nextCommandIndex"/>; an index past the last finishes the block, a negative one is an error that stops it.</summary>
    public void Continue(int nextCommandIndex)
    {
        if (!isExecuting) return;
        Leave();
        parentBlock.CommandEnded(this, nextCommandIndex);
    }

    /// <summary>Stops the block this command belongs to; nothing after it runs.</summary>
    public void StopParentBlock()
    {
        if (!isExecuting) return;
        Leave();
        parentBlock.CommandEnded(this, Block.stopIndex);
    }

    /// <summary>Tells the block that this command will continue or stop later; it waits without complaint.</summary>
    protected void HoldBlock()
    {
        if (isExecuting) held = true;
    }

    /// <summary>Holds the block for <paramref name="seconds"/> of game time, then continues with the next command.</summary>
    protected void ContinueAfter(float seconds)
    {
        if (!isExecuting) return;
        held = true;
        parentBlock.ResumeAfter(this, seconds);
    }

    private void Leave()
    {
        isExecuting = false;
        try
        {
            OnExit();
        }
        catch (Exception e)
        {
            parentBlock.Report(e, this, "OnExit");
        }
    }

    /// <summary>"flowchart path: block "Name", command 3 (If)", as log lines and the content check name a command.</summary>
    public string Describe() => _parentBlock is null ? displayName : $"{_parentBlock.Describe()}, command {commandIndex} ({displayName})";

    public override string ToString() => Describe();
}
