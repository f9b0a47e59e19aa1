namespace Diorama.Flow;

/// <summary>A Boolean constant or Boolean variable.</summary>
public sealed class BooleanData : ValueData<bool>
{
    public BooleanData() { }

    public BooleanData(bool constant) : base(constant) { }

    public static implicit operator BooleanData(bool constant) => new(constant);

    protected override string Format(bool constant) => constant ? "true" : "false";
}
