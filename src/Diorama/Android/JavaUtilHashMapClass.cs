namespace Diorama;

/// <summary>The built-in "java.util.HashMap": <c>new HashMap()</c> and <c>new HashMap(int initialCapacity)</c>.</summary>
internal sealed class JavaUtilHashMapClass : AndroidClassImplementation
{
    [JavaConstructor]
    public object New() => new JavaHashMap();

    [JavaConstructor]
    public object New(int initialCapacity)
    {
        if (initialCapacity < 0) throw new AndroidJavaException("java.lang.IllegalArgumentException: Illegal initial capacity: " + initialCapacity);
        return new JavaHashMap(initialCapacity);
    }
}
