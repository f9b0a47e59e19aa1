namespace Diorama;

/// <summary>
/// Marks a method of an <see cref="AndroidClassImplementation"/> as a constructor of the Java class: its
/// parameters are the constructor's, and what it returns is the new object.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class JavaConstructorAttribute : Attribute
{
}
