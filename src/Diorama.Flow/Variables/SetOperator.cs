namespace Diorama.Flow;

/// <summary>How a set-variable command changes its variable.</summary>
public enum SetOperator
{
    /// <summary>The variable takes the value (any type).</summary>
    Assign,

    /// <summary>Adds the value (integer, float, vector).</summary>
    Add,

    /// <summary>Subtracts the value (integer, float, vector).</summary>
    Subtract,

    /// <summary>Flips a Boolean; needs no value.</summary>
    Toggle,
}
