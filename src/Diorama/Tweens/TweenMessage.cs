namespace Diorama;

/// <summary>A callback of a tween: a message by method name to an object, with an optional argument.</summary>
internal struct TweenMessage
{
    public string? method;
    public SceneObject? receiver;
    public object? argument;

    public readonly bool isSet => !string.IsNullOrEmpty(method);

    /// <summary>Sends the message to its receiver, else to <paramref name="fallback"/>; a destroyed receiver hears nothing.</summary>
    public readonly void Send(SceneObject fallback)
    {
        if (!isSet) return;
        var to = receiver ?? fallback;
        if (!to.isDestroyed) to.SendMessage(method!, argument);
    }
}
