namespace Quomo;

/// <summary>A configuration row with two keys.</summary>
public interface ITabItemWith2Key<TKey1, TKey2> : ITabItemWith1Key<TKey1>, ITabItem
{
    TKey2 GetKey2();
}
