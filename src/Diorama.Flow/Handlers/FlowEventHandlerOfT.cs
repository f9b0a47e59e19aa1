namespace Diorama.Flow;

/// <summary>A handler that hears one event type of the runtime's dispatcher while it is active.</summary>
public abstract class FlowEventHandler<TEvent> : FlowEventHandler
{
    protected override void OnEnable() => EventDispatcher.Of(game).AddListener<TEvent>(OnFlowEvent);

    protected override void OnDisable() => EventDispatcher.Of(game).RemoveListener<TEvent>(OnFlowEvent);

    /// <summary>Every event of the type while active; runs the block when the event is this handler's.</summary>
    protected abstract void OnFlowEvent(TEvent e);
}
