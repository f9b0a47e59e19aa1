namespace Quomo;

/// <summary>Marks a row type of a configuration table. Rows are made by the JSON mapper: public members by name.</summary>
public interface ITabItem
{
}
