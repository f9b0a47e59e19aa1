namespace Diorama.Flow;

/// <summary>How a condition compares its variable with a value. Ordering comparisons need numbers.</summary>
public enum CompareOperator
{
    Equals,
    NotEquals,
    LessThan,
    GreaterThan,
    LessThanOrEquals,
    GreaterThanOrEquals,
}
