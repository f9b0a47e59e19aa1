using System.Globalization;

namespace Diorama.Flow;

/// <summary>A whole-number variable: assign, add, subtract; every comparison.</summary>
public sealed class IntegerVariable : ArithmeticVariable<int>
{
    public override string typeName => "Integer";

    protected override int Add(int a, int b) => a + b;

    protected override int Subtract(int a, int b) => a - b;

    public override string FormatValue() => value.ToString(CultureInfo.InvariantCulture);
}
