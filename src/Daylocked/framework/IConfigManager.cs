namespace Quomo;

/// <summary>A configuration table that loads once from the JSON text of a text asset.</summary>
public interface IConfigManager
{
    bool Init(string? text);
}
