using System.Globalization;

namespace Diorama.Flow;

/// <summary>A float constant or float variable.</summary>
public sealed class FloatData : ValueData<float>
{
    public FloatData() { }

    public FloatData(float constant) : base(constant) { }

    public static implicit operator FloatData(float constant) => new(constant);

    protected override string Format(float constant) => constant.ToString(CultureInfo.InvariantCulture);
}
