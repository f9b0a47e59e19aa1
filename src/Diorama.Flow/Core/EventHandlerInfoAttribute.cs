namespace Diorama.Flow;

/// <summary>How an event handler presents itself: category, display name and help text.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EventHandlerInfoAttribute(string category, string eventHandlerName, string helpText) : Attribute
{
    public string category { get; } = category;
    public string eventHandlerName { get; } = eventHandlerName;
    public string helpText { get; } = helpText;

    public static EventHandlerInfoAttribute? Of(Type type) =>
        (EventHandlerInfoAttribute?)GetCustomAttribute(type, typeof(EventHandlerInfoAttribute), inherit: false);
}
