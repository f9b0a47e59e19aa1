using System.Globalization;
using System.Text.RegularExpressions;

namespace Diorama;

/// <summary>
/// The built-in "java.lang.Double": <c>new Double(double)</c> and <c>new Double(String)</c>, which parses
/// decimal text as Java does (surrounding blanks, a sign, "NaN", "Infinity", an exponent, a trailing d or f)
/// and refuses anything else with "java.lang.NumberFormatException". The object is a boxed double.
/// </summary>
internal sealed partial class JavaLangDoubleClass : AndroidClassImplementation
{
    [JavaConstructor]
    public object New(double value) => value;

    [JavaConstructor]
    public object New(string text)
    {
        if (text is null) throw new AndroidJavaException("java.lang.NullPointerException");
        string trimmed = text.Trim(' ', '\t', '\n', '\r', '\f', '\v', '\0');
        if (trimmed.Length == 0) throw new AndroidJavaException("java.lang.NumberFormatException: empty String");
        var match = JavaDecimal().Match(trimmed);
        if (!match.Success) throw new AndroidJavaException($"java.lang.NumberFormatException: For input string: \"{text}\"");
        bool negative = trimmed[0] == '-';
        string body = match.Groups["body"].Value;
        if (body == "NaN") return double.NaN;
        if (body == "Infinity") return negative ? double.NegativeInfinity : double.PositiveInfinity;
        double value = double.Parse(body, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture);
        return negative ? -value : value;
    }

    [GeneratedRegex(@"^[+-]?(?<body>NaN|Infinity|(?:\d+\.?\d*|\.\d+)(?:[eE][+-]?\d+)?)[fFdD]?$", RegexOptions.CultureInvariant)]
    private static partial Regex JavaDecimal();
}
