using System.Globalization;

namespace Diorama.Flow;

/// <summary>A decimal variable: assign, add, subtract; every comparison (exact, as the numbers are).</summary>
public sealed class FloatVariable : ArithmeticVariable<float>
{
    public override string typeName => "Float";

    protected override float Add(float a, float b) => a + b;

    protected override float Subtract(float a, float b) => a - b;

    public override string FormatValue() => value.ToString(CultureInfo.InvariantCulture);
}
