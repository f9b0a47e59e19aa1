using System.Reflection;

namespace Diorama;

/// <summary>
/// A method found once by name and JNI signature (<see cref="AndroidJavaObject.GetMethod"/>), to be called
/// many times with <see cref="AndroidJavaObject.Call(AndroidJavaMethod, object?[])"/>.
/// </summary>
public sealed class AndroidJavaMethod
{
    internal AndroidJavaMethod(MethodInfo method, string name, string signature)
    {
        this.method = method;
        this.name = name;
        this.signature = signature;
    }

    internal MethodInfo method { get; }

    public string name { get; }

    /// <summary>The JNI signature it was found by, such as "(Ljava/lang/Object;)V".</summary>
    public string signature { get; }
}
