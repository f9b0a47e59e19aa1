namespace Diorama.Flow;

/// <summary>Runs its block when the player clicks <see cref="clickableObject"/>.</summary>
[EventHandlerInfo("Sprite", "Object Clicked", "The block will execute when the user clicks or taps on a clickable object.")]
public class ObjectClickedHandler : FlowEventHandler<ObjectClickedEvent>
{
    [Tooltip("Object that the user can click or tap on")]
    public Clickable2D? clickableObject;

    protected override void OnFlowEvent(ObjectClickedEvent e)
    {
        if (clickableObject is not null && e.clickableObject == clickableObject) ExecuteBlock();
    }

    public override string GetSummary() => clickableObject is null ? "Error: No clickable object" : clickableObject.name;
}
