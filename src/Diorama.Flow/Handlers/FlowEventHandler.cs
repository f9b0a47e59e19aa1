namespace Diorama.Flow;

/// <summary>
/// Starts a block of a flowchart when its event happens. A handler is a component anywhere in the room:
/// <see cref="flowchart"/> names the flowchart (absent: the nearest one on this object or above it) and
/// <see cref="block"/> the block's name. What the event is, and when the handler listens, is the subclass's; the
/// block itself begins in the runtime's next step (see <see cref="Block"/>).
/// </summary>
public abstract class FlowEventHandler : Script
{
    [Tooltip("Flowchart whose block runs; empty: the nearest flowchart on this object or its parents")]
    public Flowchart? flowchart;

    [Tooltip("Name of the block to run")]
    public string block = "";

    private Flowchart? _nearest;
    private bool _reportedMissing;

    /// <summary>The flowchart this handler starts blocks of: <see cref="flowchart"/>, else the nearest one up the hierarchy.</summary>
    public Flowchart? targetFlowchart => flowchart ?? (_nearest is { isDestroyed: false } ? _nearest : _nearest = GetComponentInParent<Flowchart>(includeInactive: true));

    /// <summary>The block this handler starts, or null when the flowchart has none of that name.</summary>
    public Block? parentBlock => targetFlowchart?.FindBlock(block);

    /// <summary>Asks the handler's block to run; a missing flowchart or block is logged once, and false.</summary>
    public virtual bool ExecuteBlock()
    {
        var target = parentBlock;
        if (target is null)
        {
            if (!_reportedMissing)
            {
                _reportedMissing = true;
                game.log.Error($"{GetType().Name}: {MissingReason()}", sceneObject.path);
            }
            return false;
        }
        return target.flowchart.ExecuteBlock(target);
    }

    /// <summary>What the handler shows beside its block; "Error…" reports a configuration error.</summary>
    public virtual string GetSummary() => "";

    /// <summary>Null when the handler's flowchart and block are found; else why not.</summary>
    public string? MissingReason()
    {
        if (targetFlowchart is null) return "no flowchart on this object or above it, and none named";
        if (string.IsNullOrEmpty(block)) return "no block named";
        return parentBlock is null ? $"flowchart {targetFlowchart.Describe()} has no block \"{block}\"" : null;
    }

    /// <summary>The display name: the <see cref="EventHandlerInfoAttribute"/>'s, else the class name.</summary>
    public string displayName => EventHandlerInfoAttribute.Of(GetType())?.eventHandlerName ?? GetType().Name;
}
