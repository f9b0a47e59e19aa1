/// <summary>Dictionary helpers.</summary>
public static class DictionaryExtension
{
    /// <summary>The value stored for <paramref name="key"/>, or the default when the key is absent.</summary>
    public static TValue? TryGet<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key) where TKey : notnull =>
        dict.TryGetValue(key, out var value) ? value : default;
}
