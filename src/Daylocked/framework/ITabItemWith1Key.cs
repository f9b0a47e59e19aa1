namespace Quomo;

/// <summary>A configuration row with one key.</summary>
public interface ITabItemWith1Key<TKey1> : ITabItem
{
    TKey1 GetKey1();
}
