namespace Diorama;

/// <summary>The built-in "java.lang.String": <c>new String()</c> and <c>new String(String original)</c>; the object is the text itself.</summary>
internal sealed class JavaLangStringClass : AndroidClassImplementation
{
    [JavaConstructor]
    public object New() => string.Empty;

    [JavaConstructor]
    public object New(string original) =>
        original ?? throw new AndroidJavaException("java.lang.NullPointerException: original is null");
}
