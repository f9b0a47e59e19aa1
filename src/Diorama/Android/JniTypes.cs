namespace Diorama;

/// <summary>How the bridge names C# types, values and methods in JNI terms ("I", "Ljava/lang/String;", "(I)V").</summary>
internal static class JniTypes
{
    private const string objectDescriptor = "Ljava/lang/Object;";

    public static bool IsPrimitive(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) || type == typeof(bool)
        || type == typeof(short) || type == typeof(byte) || type == typeof(char);

    /// <summary>The descriptor of a parameter or return type of an implementation method.</summary>
    public static string Descriptor(Type type)
    {
        if (type == typeof(void)) return "V";
        if (type == typeof(bool)) return "Z";
        if (type == typeof(byte)) return "B";
        if (type == typeof(char)) return "C";
        if (type == typeof(short)) return "S";
        if (type == typeof(int)) return "I";
        if (type == typeof(long)) return "J";
        if (type == typeof(float)) return "F";
        if (type == typeof(double)) return "D";
        if (type == typeof(string)) return "Ljava/lang/String;";
        if (type.IsArray) return "[" + Descriptor(type.GetElementType()!);
        return objectDescriptor;
    }

    /// <summary>The descriptor an argument passes as, for messages.</summary>
    public static string DescriptorOf(object? argument) => argument switch
    {
        null => objectDescriptor,
        AndroidJavaObject o => "L" + o.className.Replace('.', '/') + ";",
        AndroidJavaProxy p => "L" + p.javaInterface.Replace('.', '/') + ";",
        _ => Descriptor(argument.GetType()),
    };

    public static string Signature(System.Reflection.MethodInfo method)
    {
        var text = new System.Text.StringBuilder("(");
        foreach (var p in method.GetParameters()) text.Append(Descriptor(p.ParameterType));
        return text.Append(')').Append(Descriptor(method.ReturnType)).ToString();
    }

    public static string Signature(object?[] arguments, Type returnType)
    {
        var text = new System.Text.StringBuilder("(");
        foreach (var a in arguments) text.Append(DescriptorOf(a));
        return text.Append(')').Append(ReturnDescriptor(returnType)).ToString();
    }

    private static string ReturnDescriptor(Type wanted) => wanted == typeof(AndroidJavaObject) ? objectDescriptor : Descriptor(wanted);
}
