using System.Text.Json.Serialization;

/// <summary>One row of the panel-type JSON: a panel kind by its enumerator name and its template's path.</summary>
public sealed class UIPanelInfo
{
    /// <summary>Filled after reading, from <see cref="panelTypeString"/>.</summary>
    [JsonIgnore]
    public UIPanelType panelType;

    public string panelTypeString = "";
    public string path = "";
}
