using System.Globalization;
using System.Numerics;

namespace Diorama.Flow;

/// <summary>A three-component vector variable: assign, add, subtract; equal and not equal.</summary>
public sealed class Vector3Variable : ArithmeticVariable<Vector3>
{
    public override string typeName => "Vector3";

    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public override string FormatValue() => string.Create(CultureInfo.InvariantCulture, $"({value.X}, {value.Y}, {value.Z})");
}
