using System.Globalization;

namespace Diorama.Flow;

/// <summary>An integer constant or integer variable.</summary>
public sealed class IntegerData : ValueData<int>
{
    public IntegerData() { }

    public IntegerData(int constant) : base(constant) { }

    public static implicit operator IntegerData(int constant) => new(constant);

    protected override string Format(int constant) => constant.ToString(CultureInfo.InvariantCulture);
}
