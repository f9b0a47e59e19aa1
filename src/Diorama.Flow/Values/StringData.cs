namespace Diorama.Flow;

/// <summary>A text constant or string variable. A constant text is never null (an absent one reads as "").</summary>
public sealed class StringData : ValueData<string>
{
    public StringData() : base("") { }

    public StringData(string constant) : base(constant ?? "") { }

    public static implicit operator StringData(string constant) => new(constant);

    protected override string Format(string constant) => "\"" + constant + "\"";
}
