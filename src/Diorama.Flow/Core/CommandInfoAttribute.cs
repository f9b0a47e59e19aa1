namespace Diorama.Flow;

/// <summary>
/// How a command presents itself in the command list: its category, its display name and a help text. The content
/// check prints the name; a command without the attribute is shown by its class name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CommandInfoAttribute(string category, string commandName, string helpText) : Attribute
{
    public string category { get; } = category;
    public string commandName { get; } = commandName;
    public string helpText { get; } = helpText;

    /// <summary>The attribute of a command type, or null.</summary>
    public static CommandInfoAttribute? Of(Type type) =>
        (CommandInfoAttribute?)GetCustomAttribute(type, typeof(CommandInfoAttribute), inherit: false);
}
