namespace Diorama.Flow;

/// <summary>
/// A variable whose values add and subtract (integers, floats, vectors). Values that have an order (numbers)
/// take every comparison; the others only equal and not equal.
/// </summary>
public abstract class ArithmeticVariable<T> : Variable<T>
{
    private static readonly bool s_ordered = typeof(IComparable<T>).IsAssignableFrom(typeof(T));

    protected abstract T Add(T a, T b);

    protected abstract T Subtract(T a, T b);

    public override bool TryApply(SetOperator operation, AnyData? operand, out string? problem)
    {
        if (operation is not (SetOperator.Add or SetOperator.Subtract)) return base.TryApply(operation, operand, out problem);
        if (!TryOperand(operand, out var v, out problem)) return false;
        value = operation == SetOperator.Add ? Add(value, v) : Subtract(value, v);
        return true;
    }

    public override bool TryCompare(CompareOperator comparison, AnyData? operand, out bool result, out string? problem)
    {
        result = false;
        if (!TryOperand(operand, out var other, out problem)) return false;
        if (s_ordered) return Order(comparison, Comparer<T>.Default.Compare(value, other), out result, out problem);
        return Equality(comparison, EqualityComparer<T>.Default.Equals(value, other), typeName, out result, out problem);
    }
}
