namespace Diorama;

/// <summary>
/// The implementation of one Android class behind the bridge, registered by its Java name with
/// <see cref="AndroidClassRegistry"/>. The public methods a subclass declares are the class's static methods;
/// those marked <see cref="JavaConstructorAttribute"/> are its constructors. The objects they hand out are
/// plain objects whose public methods are the Java instance methods. Calls may come from any thread.
/// </summary>
/// <remarks>
/// Parameter and return types map onto Java ones: <c>string</c> is String, <c>int</c>, <c>long</c>,
/// <c>float</c>, <c>double</c>, <c>bool</c> are the primitives, anything else is an object. A primitive
/// parameter accepts only that primitive; an object parameter accepts null and any argument whose object is an
/// instance of the parameter's type.
/// </remarks>
public abstract class AndroidClassImplementation
{
}
