using System.Globalization;
using System.Numerics;

namespace Diorama.Flow;

/// <summary>A three-component vector constant (<c>[x, y, z]</c>; z may be left out) or Vector3 variable.</summary>
public sealed class Vector3Data : ValueData<Vector3>
{
    public Vector3Data() { }

    public Vector3Data(Vector3 constant) : base(constant) { }

    public static implicit operator Vector3Data(Vector3 constant) => new(constant);

    protected override string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X}, {v.Y}, {v.Z})");
}
