namespace Diorama.Flow;

/// <summary>
/// A value that may name a flowchart variable instead of holding a constant. Its owner's flowchart binds it once
/// (<see cref="VariableHolders.BindAll"/>), after which reading it costs a field access.
/// </summary>
public interface IVariableHolder
{
    /// <summary>True when the value comes from a variable.</summary>
    bool isVariable { get; }

    /// <summary>The variable's key, or null for a constant.</summary>
    string? variableKey { get; }

    /// <summary>
    /// Finds the named variable in <paramref name="owner"/> (or in the flowchart the holder names itself); null when
    /// bound or constant, else why it could not be.
    /// </summary>
    string? Bind(Flowchart owner);
}
