namespace Diorama;

/// <summary>
/// An error of the Android side as the game sees it. The message starts with the Java exception's class name,
/// as on a device: "java.lang.ClassNotFoundException: com.example.Missing".
/// </summary>
public sealed class AndroidJavaException(string message) : Exception(message)
{
}
