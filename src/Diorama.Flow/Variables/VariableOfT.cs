namespace Diorama.Flow;

/// <summary>A variable holding a <typeparamref name="T"/>; documents set <see cref="value"/> as its starting value.</summary>
public abstract class Variable<T> : Variable
{
    public T value = default!;

    public override Type valueType => typeof(T);

    public override object? boxedValue => value;

    /// <summary>Reads the operand as this variable's type: a constant of the type or a variable of the same type.</summary>
    private protected bool TryOperand(AnyData? operand, out T result, out string? problem)
    {
        result = default!;
        if (operand is null || operand.isEmpty)
        {
            problem = "no value given";
            return false;
        }
        return operand.TryGet(out result, out problem);
    }

    /// <summary>Assignment, which every type has; other operations are the subclass's.</summary>
    public override bool TryApply(SetOperator operation, AnyData? operand, out string? problem)
    {
        if (operation != SetOperator.Assign)
        {
            problem = NotFor(operation.ToString(), typeName);
            return false;
        }
        if (!TryOperand(operand, out var v, out problem)) return false;
        value = v;
        return true;
    }
}
