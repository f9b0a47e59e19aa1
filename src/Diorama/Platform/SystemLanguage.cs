namespace Diorama;

/// <summary>The device language, by name.</summary>
public enum SystemLanguage
{
    Unknown,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    English,
    French,
    German,
    Spanish,
    Italian,
    Portuguese,
    Russian,
    Arabic,
    Dutch,
    Thai,
    Vietnamese,
    Indonesian,
    Turkish,
    Polish,
}
